/*
 * Runs the Reset of the listed service links in one call, so callers need not know each link.
 */
namespace Skyrift.Core;

/// <summary>Puts every neighbouring-service link back to its stand-in.</summary>
public static class ContractLinks
{
    /// <summary>
    /// A link absent from this list keeps whatever was installed, so a new resettable link needs
    /// its own call here.
    /// </summary>
    internal static void ResetAll()
    {
        PlaneCatalog.Reset();
        PilotRecords.Reset();
        AchievementRecords.Reset();
        PlanePaint.Reset();
        MissionGeneratorLink.Reset();
        TutorialLink.Reset();
        RunStateLink.Reset();
        MessageBoxLink.Reset();
        ScreenFadeLink.Reset();
        AirbaseMenuLink.Reset();
        RadioLineLink.Reset();
        AccountServerLink.Reset();
        CloudSaveLink.Reset();
    }
}
