namespace Skyrift.Core;

/// <summary>The guided tutorial's step as the profile stores and restores it.</summary>
public interface ITutorialProgress
{
    /// <summary>The current step; 100 (<see cref="TutorialLink.EndTutorialBase"/>) and above means finished.</summary>
    int step { get; }
    void SetStep(int step);
    bool IsFinished();
}

/// <summary>The tutorial in use; the missions subsystem installs the real one.</summary>
public static partial class TutorialLink
{
    /// <summary>The step at which the tutorial counts as finished.</summary>
    public const int EndTutorialBase = 100;
    /// <summary>Steps that the tutorial missions start with.</summary>
    public const int ActivateSteering = 0, ActivateSteering2 = 19, ActivateSteering3 = 39;

    static ITutorialProgress? current { get => State.current; set => State.current = value; }

    public static ITutorialProgress Current
    {
        get => current ??= new StepOnly();
        set => current = value;
    }

    /// <summary>Stand-in: holds the step.</summary>
    sealed class StepOnly : ITutorialProgress
    {
        public int step { get; private set; }
        public void SetStep(int value) => step = value;
        public bool IsFinished() => step >= EndTutorialBase;
    }
}
