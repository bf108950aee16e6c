namespace Skyrift.Core;

public sealed partial class Player
{
    /// <summary>
    /// Developer self-test of an export text: a new profile and common values, the import, the common record,
    /// then every nation in turn loaded from a new profile; the player's nation is current again afterwards.
    /// A text the import refuses leaves the stored save as it was. True when the import took the text.
    /// </summary>
    public static bool TestCloudSave(string text)
    {
        var playing = nation;
        ResetValues();
        ResetCommonValues();
        if (!ImportCloudSave(text))
        {
            // The stored save is untouched; the profile in play comes back from it, so no later save writes the blank one.
            LoadCommon();
            Init();
            return false;
        }
        LoadCommon();
        for (var n = (eNation)0; n < eNation.num; n++)
        {
            nation = n;
            ResetValues();
            log.Info($"Cloud save test: nation {n} {(Load() ? "loaded" : "has no record")}.");
        }
        if (playing < eNation.num) SetNation(playing);
        return true;
    }
}
