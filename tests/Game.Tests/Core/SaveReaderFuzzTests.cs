/*
 * Feeds damaged texts to the nation, common, embedded and export readers and requires that none
 * throws and that no stored data is lost silently. Mutate derives each text from a valid one built
 * by ValidTexts, using a Random with a fixed seed, so a failing round can be repeated. Each test
 * runs its rounds in one world, which means state carries over between rounds and has to be
 * cleared where a check depends on it.
 */
using System.Text;
using System.Text.Json;
using Skyrift.Airbase;
using Skyrift.Core;

namespace Skyrift.Tests.Core;

/// <summary>Random, cut and scrambled records and export texts, fed to every reader with a fixed seed.</summary>
public class SaveReaderFuzzTests
{
    const int Rounds = 300;
    /// <summary>
    /// The separators ';', '|' and ',' are repeated to be drawn more often, since they shift fields
    /// and so do the most harm to a record.
    /// </summary>
    static readonly string Alphabet = ";;;|||,,-0123456789xDCTBKCEPDAch\"{}[]: \n";

    /// <summary>
    /// The four cases cut the text at any point from nothing to its full length, overwrite one to
    /// five characters, insert one to three copies of a character, or build up to 59 random
    /// characters. A cut at full length returns the valid text unchanged.
    /// </summary>
    static string Mutate(Random r, string text)
    {
        switch (r.Next(4))
        {
            case 0: return text[..r.Next(text.Length + 1)];
            case 1:
                var sb = new StringBuilder(text);
                for (int k = r.Next(1, 6); k > 0 && sb.Length > 0; k--) sb[r.Next(sb.Length)] = Alphabet[r.Next(Alphabet.Length)];
                return sb.ToString();
            case 2: return text.Insert(r.Next(text.Length + 1), new string(Alphabet[r.Next(Alphabet.Length)], r.Next(1, 4)));
            default: return new string(Enumerable.Range(0, r.Next(60)).Select(_ => Alphabet[r.Next(Alphabet.Length)]).ToArray());
        }
    }

    static (string nation, string common, string export) ValidTexts(ProfileWorld w)
    {
        SaveRoundTripTests.MakeRich(w.Fakes);
        Player.Save();
        return (Prefs.GetString(Player.GetSaveKey()), Prefs.GetString(Player.CommonSaveKey), Player.ExportCloudSave());
    }

    [Fact]
    public void NationRecordsNeverThrowAndWhatIsNotUsedIsKept()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        // Damaged booster blocks log this error, so it has to be announced as expected.
        w.Game.ExpectError("Broken boosters save");
        var valid = ValidTexts(w);
        var r = new Random(20261226);
        string key = Player.GetSaveKey(eNation.us, true);
        for (int round = 0; round < Rounds; round++)
        {
            string text = Mutate(r, valid.nation);
            // Old backups are removed so that one found below belongs to this round. ToList is
            // needed because the keys are deleted while they are walked.
            foreach (var k in Prefs.Store.Keys.Where(k => k.Contains("_backup")).ToList()) Prefs.DeleteKey(k);
            Prefs.SetString(key, text);
            Player.SetNation(eNation.us);

            Assert.True(Player.initialized);
            Assert.True(Player.GetPlanesCount() > 0, text);
            // The default \0 is not in the alphabet, so a missing backup cannot pass for a kept
            // text.
            bool kept = Prefs.GetString(SaveBackup.KeyFor(key), "\0") == text;
            bool clean = NationSave.Parse(text, out _) is { Problems.Count: 0 };
            Assert.True(kept || clean, "neither used in full nor kept: " + text);
            Player.GetSaveInfo(text, out _, out _, out _, out _);
        }
    }

    [Fact]
    public void EmbeddedRecordsAndCommonRecordsNeverThrow()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.rus, advanced: true);
        w.Game.ExpectError("Broken boosters save");
        var valid = ValidTexts(w);
        var f = valid.nation.Split(';');
        var r = new Random(7);
        for (int round = 0; round < Rounds; round++)
        {
            string common = Mutate(r, valid.common);
            var parsed = CommonSave.Parse(common);
            Prefs.SetString(Player.CommonSaveKey, common);
            Prefs.DeleteKey(SaveBackup.KeyFor(Player.CommonSaveKey));
            Player.LoadCommon();
            if (!parsed.Usable || parsed.Damaged) Assert.Equal(common, Prefs.GetString(SaveBackup.KeyFor(Player.CommonSaveKey)));

            // The parts are also read alone: the premium block is third from the end, the first
            // plane is at 3 and the first pilot at 6.
            Premium.LoadFromString(Mutate(r, f[^3]));
            // After any text the daily challenge is either running, or has type 0 and cannot be
            // started.
            Assert.True(Premium.IsActiveDC() || (Premium.dailyChallengeType == 0 && !Premium.CanStartNewDC()));
            PlayerPlane.LoadFromString(Mutate(r, f[3]), out _);
            new Skyrift.Airbase.Pilot().LoadFromString(Mutate(r, f[6]));
            Premium.LoadFromCommonString(Mutate(r, "PD|1|2|2027|"));
        }
    }

    [Fact]
    public void ExportTextsNeverThrowAndARefusedImportChangesNothing()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.ger, advanced: false);
        w.Game.ExpectError("Broken boosters save");
        var valid = ValidTexts(w);
        var r = new Random(1919);
        for (int round = 0; round < Rounds; round++)
        {
            string text = Mutate(r, valid.export);
            Player.CompareSave(text, valid.export);
            // Compared in both orders, so the damaged text is read as either argument.
            Player.CompareSave(valid.export, text);
            Player.GetSavePreview(text);
            // Backup keys are left out, so a refused import may still write one but must not touch
            // any other key.
            var before = Prefs.Store.Keys.Where(k => !k.Contains("_backup")).ToDictionary(k => k, k => Prefs.GetString(k));
            if (Player.ImportCloudSave(text))
            {
                Assert.True(Player.initialized);
                Assert.True(Player.GetPlanesCount() > 0);
                Assert.True(Prefs.HasKey(SaveBackup.KeyFor(Player.ImportBackupKey)));
                // A mutated text that was accepted has replaced the saves, so the valid export is
                // imported again for the next rounds.
                Assert.True(Player.ImportCloudSave(valid.export));
            }
            else Assert.Equal(before, Prefs.Store.Keys.Where(k => !k.Contains("_backup")).ToDictionary(k => k, k => Prefs.GetString(k)));
        }
        Assert.True(JsonDocument.Parse(Player.ExportCloudSave()).RootElement.TryGetProperty("nation_3_basic", out _));
    }
}
