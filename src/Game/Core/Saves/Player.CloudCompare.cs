namespace Skyrift.Core;

public sealed partial class Player
{
    /// <summary>Orders two export texts: same lineage by change counter, different lineages conflict.</summary>
    public static CompareSaveResult CompareSave(string save1, string save2)
    {
        save1 = save1.Trim();
        save2 = save2.Trim();
        if (save1 == save2) return CompareSaveResult.Equal;
        if (save1.Length == 0) return CompareSaveResult.Worse;
        if (save2.Length == 0) return CompareSaveResult.Better;
        var c1 = CommonOf(save1);
        var c2 = CommonOf(save2);
        if (c1.saveUID != c2.saveUID)
        {
            if (c1.saveUID == 0) return CompareSaveResult.Worse;
            return c2.saveUID == 0 ? CompareSaveResult.Better : CompareSaveResult.Conflict;
        }
        if (c1.changesCounter == c2.changesCounter) return CompareSaveResult.Equal;
        return c1.changesCounter > c2.changesCounter ? CompareSaveResult.Better : CompareSaveResult.Worse;
    }

    static CommonSave CommonOf(string exportText)
    {
        var members = ReadExport(exportText, out _);
        return CommonSave.Parse(members != null && members.TryGetValue("common", out var c) ? c : "");
    }

    /// <summary>The translated labels of the preview lines.</summary>
    public static string GetSavePreviewLabels() => string.Join("\n",
        new[] { "tCloudLabelNations", "tCloudLabelMissions", "tCloudLabelPlanes", "tCloudLabelPilots", "tCloudLabelGold" }.Select(Trl.Get));

    /// <summary>Nations, missions, planes, pilots and gold of an export text, per mode when both hold data.</summary>
    public static string GetSavePreview(string text)
    {
        var members = ReadExport(text, out _) ?? new Dictionary<string, string>();
        var common = CommonSave.Parse(members.TryGetValue("common", out var c) ? c : "");
        var basic = new long[5];
        var advanced = new long[5];
        foreach (var (member, _) in NationMembers())
        {
            if (!members.TryGetValue(member, out var record)) continue;
            var totals = member.EndsWith("_basic", StringComparison.Ordinal) ? basic : advanced;
            GetSaveInfo(record, out int missions, out int planesCount, out int pilotsCount, out int gold);
            totals[0]++;
            totals[1] += missions;
            totals[2] += planesCount;
            totals[3] += pilotsCount;
            totals[4] += gold;
        }
        bool basicEmpty = basic.Sum() <= 0;
        bool advancedEmpty = advanced.Sum() <= 0;
        basic[4] += common.bankNationsExchangeGold[0];
        advanced[4] += common.bankNationsExchangeGold[1];
        if (basicEmpty || advancedEmpty) return string.Join("\n", basicEmpty ? advanced : basic);
        return string.Join("\n", basic.Zip(advanced, (b, a) => b + " - " + a));
    }

    /// <summary>The cloud account id in the stored common record; 0 without one.</summary>
    public static uint GetSaveCloudUserId() =>
        SaveWrapper.HasKey(CommonSaveKey) ? GetSaveCloudUserId(SaveWrapper.GetString(CommonSaveKey)) : 0;

    public static uint GetSaveCloudUserId(string commonRecord) => CommonSave.Parse(commonRecord).startGameCloudSaveUserID;

    /// <summary>A new cloud account starts from an empty local save (the cloud keeps its copy).</summary>
    public static void DeleteSaveOnRegisterNewCloudAccount() => DeleteAllSaves(false);
}
