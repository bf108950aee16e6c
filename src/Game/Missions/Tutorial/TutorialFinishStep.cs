using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>Finishes its tutorial step when its object is shown at that step, as a window does when it opens.</summary>
public sealed class TutorialFinishStep : Component
{
    public eTutorial step;

    static readonly Logger log = Log.For("Tutorial");

    protected override void OnEnable()
    {
        log.Info("TutorialFinishStep " + step + "  actualStep: " + Tutorial.step);
        if ((int)step == Tutorial.step) Tutorial.StepFinished();
    }
}
