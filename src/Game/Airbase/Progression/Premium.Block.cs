using Skyrift.Core;

namespace Skyrift.Airbase;

public static partial class Premium
{
    /// <summary>
    /// The progression block: last premium day, "B" boosters, "DC" challenge, "T" tokens, "CE" editor
    /// level, "BK" bank, each field followed by '|'. The active boosters are taken once, so the count and
    /// the records written always agree; their absolute start minutes follow in a "BT" section.
    /// </summary>
    public static string GetSaveString()
    {
        var active = ActiveBoosters().ToArray();
        var r = new RecordText('|', ";").Add(lastPremiumMissionDay).Add("B").Add(active.Length);
        foreach (var b in active) b.Write(r);
        r.Add("DC").Add(dailyChallengeType).Add(dailyChallengeGoal).Add(dailyChallengeProgress).Add(dailyChallengeDay)
            .Add(finishedDailyChallenges).Add(dailyChallengeReward);
        var held = (tokens ?? []).Where(t => t > 0).ToArray();
        r.Add("T").Add(held.Length);
        foreach (var t in held) r.Add((int)t);
        r.Add("CE").Add(colorEditorLevel).Add("BK").Add(bank);
        if (active.Length > 0)
        {
            r.Add(BoosterStartsMarker);
            foreach (var b in active) r.Add(b.StartStamp);
        }
        return r.ToString();
    }

    const string BoosterStartsMarker = "BT";

    /// <summary>
    /// Restores the nation part from a progression block into a fresh state, so nothing of another
    /// profile survives a short or broken block. False when the block could not be read in full.
    /// </summary>
    public static bool LoadFromString(string text)
    {
        ClearNationPart();
        var f = new RecordFields(text, '|');
        bool ok = ReadBlock(f);
        StartRandomDCIfNone();
        return ok;
    }

    static bool ReadBlock(RecordFields f)
    {
        bool ok = f.TryInt(0, out int lastDay);
        lastPremiumMissionDay = ok ? lastDay : -1;
        if (f.Count < 4) return false;
        int n = f.Int(2);
        int p = 3;
        // One entry per stored record, unreadable ones as null, so each start time finds its own booster.
        var read = new List<Booster?>();
        if (n > 0)
        {
            long end = 3 + 5L * n;
            int dcAt = Enumerable.Range(3, (int)Math.Min(end, f.Count) - 3).FirstOrDefault(k => f.Text(k) == "DC", -1);
            if (dcAt < 0 && end > f.Count - 1)
            {
                log.Error("Broken boosters save");
                return false;
            }
            if (dcAt >= 0)
            {
                log.Error("Broken boosters save");
                ok = false;
                p = dcAt;
            }
            else
            {
                for (int k = 0; k < n; k++) read.Add(Booster.Read(f, 3 + 5 * k));
                ok &= !read.Contains(null);
                p = (int)end;
            }
        }
        // The section markers are not values, but a block without them in place was not written by this game.
        ok &= f.Text(1) == "B" && f.Text(p) == "DC" && f.Text(p + 7) == "T";
        ok &= f.TryInt(p + 1, out int type) & f.TryInt(p + 2, out int goal) & f.TryInt(p + 3, out int progress)
            & f.TryInt(p + 4, out int day) & f.TryInt(p + 5, out int finished) & f.TryInt(p + 6, out int reward);
        if (type is < 0 or >= (int)eDailyChallenge.num) (ok, type, day) = (false, 0, 0);   // no such kind: start anew
        (dailyChallengeType, dailyChallengeGoal, dailyChallengeProgress) = (type, goal, progress);
        (dailyChallengeDay, finishedDailyChallenges, dailyChallengeReward) = (day, Math.Max(finished, 0), reward);
        ok &= finished >= 0;
        ok &= f.TryInt(p + 8, out int m);
        int q = p + 9;
        // A token of no known kind, or one past the free slots, would be dropped: that is damage too.
        for (int added = 0; added < m && q < f.Count - 1; added++, q++)
            ok &= f.TryInt(q, out int t) && IsTokenKind((eToken)t) && tokens?.Contains(eToken.none) != false && AddTokenOf((eToken)t);
        ok &= f.Text(q) == "CE" && f.Text(q + 2) == "BK";
        ok &= f.TryInt(q + 1, out int level) & f.TryInt(q + 3, out int bankGold);
        colorEditorLevel = level;
        bank = Math.Max(bankGold, 0);
        ok &= bankGold >= 0;
        ReadBoosterStarts(f, q + 4, read);
        foreach (var b in read)
            if (b != null) AddBooster(b);
        return ok;
    }

    static bool AddTokenOf(eToken type)
    {
        AddToken(type);
        return true;
    }

    // Exact starts written by this game; an older block leaves each start as guessed from its clock fields.
    static void ReadBoosterStarts(RecordFields f, int at, List<Booster?> read)
    {
        if (f.Text(at, "") != BoosterStartsMarker) return;
        for (int k = 0; k < read.Count && f.Has(at + 1 + k); k++)
            if (long.TryParse(f.Text(at + 1 + k), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long stamp))
                read[k]?.SetStart(stamp);
    }

    /// <summary>The premium-day block of the common save.</summary>
    public static string GetCommonSaveString() =>
        new RecordText('|', ";").Add("PD").Add(premiumDay).Add(premiumMonth).Add(premiumYear).ToString();

    /// <summary>Restores the premium end date; a short block leaves it at 0/0/0.</summary>
    public static void LoadFromCommonString(string text)
    {
        ResetCommonValues();
        var f = new RecordFields(text, '|');
        if (f.Count < 4) return;
        premiumDay = f.Int(1);
        premiumMonth = f.Int(2);
        premiumYear = f.Int(3);
    }
}
