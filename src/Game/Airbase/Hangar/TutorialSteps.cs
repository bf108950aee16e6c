using Skyrift.Core;

namespace Skyrift.Airbase;

/// <summary>
/// The tutorial steps the hangar asks about, and what buying the free plane does to the tutorial, read
/// through the stored step until the guided tutorial itself exists.
/// </summary>
public static class TutorialSteps
{
    public const int UpgradePlanes = 55, BuyPlanes = 56, RecruitPilots = 57, LastBase = 58, StartMission4 = 62, StartMission5 = 63;

    static int Step => TutorialLink.Current.step;

    /// <summary>The plane shop is open past the upgrade step, except while missions 4 and 5 are due.</summary>
    public static bool ShowPlanesShop => Step > UpgradePlanes && Step != StartMission4 && Step != StartMission5;

    /// <summary>After the free plane: with three planes the tutorial moves on (basic mode to the last base step).</summary>
    public static void AfterPurchasedFreePlane()
    {
        if (Player.GetNonPremiumPlanesCount() < 3) return;
        TutorialLink.Current.SetStep(Player.basicMode ? LastBase : Step + 1);
    }
}
