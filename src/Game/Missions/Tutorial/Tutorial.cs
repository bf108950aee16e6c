using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// The guided tutorial's step for the whole run and the operations on it that missions and the profile use:
/// the skip that finishes it at once and its opening radio lines. The profile reaches it through
/// <see cref="TutorialLink"/>.
/// </summary>
public sealed partial class Tutorial : Component
{
    /// <summary>A new tutorial mission starts by telling the player what to do, not with the flight's orders.</summary>
    static readonly string[][] openingLines =
    {
        new[] { "Tutorial_AA", "Tutorial_AB", "Tutorial_AC", "Tutorial_AD", "Tutorial_AE" },
        new[] { "Tutorial_BC", "Tutorial_BD", "Tutorial_BE" },
    };

    public const int SkipGold = 100, SkipFinishedMissions = 3, SkipBalloons = 3;

    public static int GetStep() => step;
    public static void SetStep(int value) => step = value;
    public static void SetStep(eTutorial value) => step = (int)value;
    public static void SetNextStep() => step++;
    public static void SetPrevStep() => step--;
    public static bool IsFinished() => step >= (int)eTutorial.endTutorialBase;

    /// <summary>The plane shop is open past the upgrade step, except while missions 4 and 5 are due.</summary>
    public static bool ShowPlanesShop() => step > (int)eTutorial.upgradePlanes && !MissionFourOrFiveDue;

    /// <summary>The pilot window is open from the recruiting step, except while missions 4 and 5 are due.</summary>
    public static bool ShowPilots() => step >= (int)eTutorial.recruitPilots && !MissionFourOrFiveDue;

    static bool MissionFourOrFiveDue => step == (int)eTutorial.startMission4 || step == (int)eTutorial.startMission5;

    /// <summary>After a free plane: with three planes the tutorial moves on (basic mode to the last airbase step).</summary>
    public static void AfterPurchasedFreePlane()
    {
        if (Player.GetNonPremiumPlanesCount() < 3) return;
        if (Player.basicMode) SetStep(eTutorial.lastBase);
        else SetNextStep();
        showInfo = true;
    }

    public static void StepFinished()
    {
        step++;
        showInfo = true;
    }

    /// <summary>Finishes the tutorial at once, with what its missions would have given; the caller saves.</summary>
    public static void SkipTutorial()
    {
        if (Player.GetNonPremiumPlanesCount() <= 2) Player.AddGold(SkipGold);
        if (Player.finishedMissions < SkipFinishedMissions) Player.finishedMissions = SkipFinishedMissions;
        if (Player.basicMode) BuildBalloons();
        SetStep(eTutorial.endTutorialBase);
    }

    /// <summary>Queues the tutorial's opening lines of the first two missions; false when the mission speaks its own orders.</summary>
    public static bool RadioOnMissionStart()
    {
        int n = Player.finishedMissions;
        if (n < 0 || n >= openingLines.Length) return false;
        foreach (var clip in openingLines[n]) Radio.MessageT(clip);
        return true;
    }

    /// <summary>Installs the tutorial behind the profile's link; the game does it for every engine.</summary>
    public static void Install() => TutorialLink.Current = new Progress();

    sealed class Progress : ITutorialProgress
    {
        public int step => Tutorial.step;
        public void SetStep(int value) => Tutorial.SetStep(value);
        public bool IsFinished() => Tutorial.IsFinished();
    }
}
