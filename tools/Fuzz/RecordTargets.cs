using System.Text;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Fuzz;

/// <summary>
/// The records inside the nation save and the preferences, each read the way the game reads it and checked
/// with <see cref="FuzzOracle"/>: a value dropped or changed without a line and a backup fails the input.
/// </summary>
public static class RecordTargets
{
    // The recorded nation record: three planes, three pilots, the progression block at 40, the achievements at 41.
    const int Pilot = 7, Plane = 3, PaintInPlane = 9, Progression = 40, AchievementsAt = 41;

    public static List<FuzzTarget> All(FuzzWorld world)
    {
        var nation = Encoding.UTF8.GetString(FuzzSeeds.Recorded("nation.txt")).Split(';');
        string plane = nation[Plane];
        return
        [
            InNation(world, "achievement", nation, AchievementsAt, '|', ["Ach|12|3|0|5|1|2", "Ach|30|0|0|0|0|1|" + new string('0', 20) + new string('1', 22)]),
            InNation(world, "pilot", nation, Pilot, '|', [nation[Pilot], nation[Pilot + 1], "123|0|1|0|0|0|"]),
            new("paint", [Encoding.UTF8.GetBytes(plane.Split('|')[PaintInPlane]), "0,0,0,0,"u8.ToArray()], (bytes, from) =>
            {
                // The paint record lives in one field of the plane record.
                string paint = FuzzText.Decode(bytes).Replace(";", "").Replace("|", "");
                ReadNation(world, nation, Plane, WithField(plane, PaintInPlane, paint), written =>
                {
                    var fields = written.Split('|');
                    return FuzzOracle.FieldsDiffer(paint, fields.Length > PaintInPlane ? fields[PaintInPlane] : "", ',');
                });
            }),
            new("progression", [Encoding.UTF8.GetBytes(nation[Progression])], (bytes, from) =>
            {
                string block = FuzzText.Decode(bytes).Replace(";", "");
                ReadNation(world, nation, Progression, block, written => ProgressionOracle.Differ(block, written));
            }),
            new("settings", [Encoding.UTF8.GetBytes("010000011100111|0.8x1x0.3x0.5x0.5x0.9"), "1111|0,25x1"u8.ToArray()], (bytes, from) =>
            {
                string record = FuzzText.Decode(bytes);
                try
                {
                    Prefs.SetString(MUI_data.Key, record);
                    MUI_data.Load();
                    FuzzOracle.Require(world, MUI_data.Key, record, SettingsOracle.Differ(record, MUI_data.Record()));
                }
                finally { world.Forget(); }
            }),
            new("bindings", [BindingsTarget.Seed(world)], (bytes, from) => BindingsTarget.Read(world, FuzzText.Decode(bytes))),
        ];
    }

    // A record of one field of the nation record: the input takes the field's place, no ';' in it.
    static FuzzTarget InNation(FuzzWorld world, string name, string[] nation, int field, char separator, string[] seeds) =>
        new(name, seeds.Select(Encoding.UTF8.GetBytes).ToList(), (bytes, from) =>
        {
            string value = FuzzText.Decode(bytes).Replace(";", "");
            ReadNation(world, nation, field, value, written => FuzzOracle.FieldsDiffer(value, written, separator));
        });

    static void ReadNation(FuzzWorld world, string[] nation, int field, string value, Func<string, bool> differs)
    {
        var fields = (string[])nation.Clone();
        fields[field] = value;
        string record = string.Join(';', fields);
        string key = Player.GetSaveKey(eNation.us, true);
        try
        {
            Prefs.SetString(key, record);
            Player.SetAdvancedMode(true);
            Player.SetNation(eNation.us);
            var written = Player.GetSaveString().Split(';');
            FuzzOracle.Require(world, key, record, differs(written.Length > field ? written[field] : ""));
        }
        finally { world.Forget(); }
    }

    static string WithField(string record, int field, string value)
    {
        var f = record.Split('|');
        f[field] = value;
        return string.Join('|', f);
    }
}
