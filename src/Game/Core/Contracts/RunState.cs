namespace Skyrift.Core;

/// <summary>The run state's campaign fields that the settlement moves on, and the fuel figure sent with gold.</summary>
public interface IRunState
{
    CampaignMode campaignMode { get; set; }
    int offensiveMissionIndex { get; set; }
    int deffensiveMissionIndex { get; set; }
    int navalMissionIndex { get; set; }
    int tutorialMissionIndex { get; set; }
    /// <summary>The fuel value posted with every gold change.</summary>
    int fuelAmount { get; }
}

/// <summary>The run state in use; the run-state object installs itself when it exists.</summary>
public static partial class RunStateLink
{
    static IRunState? current { get => State.current; set => State.current = value; }

    public static IRunState Current
    {
        get => current ??= new CampaignCounters();
        set => current = value;
    }

    /// <summary>Stand-in: the counters at their construction values.</summary>
    sealed class CampaignCounters : IRunState
    {
        public CampaignMode campaignMode { get; set; } = CampaignMode.Offensive;
        public int offensiveMissionIndex { get; set; }
        public int deffensiveMissionIndex { get; set; }
        public int navalMissionIndex { get; set; }
        public int tutorialMissionIndex { get; set; }
        public int fuelAmount => 0;
    }
}
