using Skyrift.Core;

namespace Skyrift.Missions;

/// <summary>Where each airbase visit takes up the tutorial, and the profile facts its lessons test.</summary>
public sealed partial class Tutorial
{
    /// <summary>
    /// The airbase step of this visit, by the missions flown and the step the last visit left: a lesson cut
    /// short by a mission is taken up again where it belongs.
    /// </summary>
    public static void ResetTutorialBase()
    {
        if (IsFinished()) return;
        showInfo = true;
        int s = step;
        bool advanced = Player.advancedMode;
        switch (Player.finishedMissions)
        {
            case 1: SetStep(eTutorial.firstBase); break;
            case 2: SetStep(eTutorial.secondBase); break;
            case 3:
                if (s <= 61) SetStep(eTutorial.thirdBase);
                else if (s == 63) SetStep(advanced ? eTutorial.startMission4 : eTutorial.startMission5);
                else if (s >= 64) SetStep(eTutorial.startMission4);
                break;
            case 4:
                if (s <= 62) SetStep(!advanced ? eTutorial.buyPlanes : GetMaxPilotLevelsSum() <= 1 ? eTutorial.trainPilots : eTutorial.upgradePlanes);
                else if (s == 63 && !advanced) SetStep(eTutorial.buyPlanes);
                else if (s >= 64) SetStep(eTutorial.startMission5);
                break;
            default:
                if (s == 62) SetStep(advanced ? eTutorial.trainPilots : eTutorial.upgradePlanes);
                else if (s == 63) SetStep(eTutorial.buyPlanes);
                break;
        }
    }

    /// <summary>The highest sum of one pilot's four skill levels; 0 without pilots.</summary>
    public static int GetMaxPilotLevelsSum() =>
        Player.GetPilotsArray()?.Where(p => p?.skills != null).Select(p => p!.skills!.Sum()).DefaultIfEmpty(0).Max() ?? 0;

    public static bool IsAnyPlaneUpgraded() => Player.GetPlanesArray()?.Any(p => p != null && p.HasAnyUpgrade()) == true;

    static int PilotsCount() => Player.GetPilotsArray()?.Count(p => p != null) ?? 0;

    // The lessons' first two planes; with a single plane it stands for both, so it flies and counts for both.
    static (PlayerPlane? first, PlayerPlane? second) FirstTwoPlanes()
    {
        var owned = Player.GetPlanesArray()?.Where(p => p != null).Take(2).ToArray() ?? [];
        return owned.Length switch { 0 => (null, null), 1 => (owned[0], owned[0]), _ => (owned[0], owned[1]) };
    }

    // The next mission is flown by the second plane; the first waits in reserve for the lesson in the hangar.
    static void LetPlaneOneFly()
    {
        var (first, second) = FirstTwoPlanes();
        if (first != null) first.state = 0;
        if (second != null) second.state = 1;
    }

    static bool BothPlanesFly()
    {
        var (first, second) = FirstTwoPlanes();
        return (first == null || first.state == 1) && (second == null || second.state == 1);
    }

    static void BuildBalloons()
    {
        while (Player.GetBuildingsCount(eBuilding.baloon) < SkipBalloons && Player.Structures != null)
            Player.UpgradeStructure(eBuilding.baloon);
    }

    static void TopUpFuel(int amount)
    {
        if (Player.GetFuel() < amount) Player.AddFuel(amount - Player.GetFuel());
    }
}
