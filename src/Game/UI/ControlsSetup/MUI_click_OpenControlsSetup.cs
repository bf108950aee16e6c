using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Opens the remapping screen; it may be asked before the input layer has started, and then opens as
/// soon as the layer can, once. With <see cref="openAtStart"/> it opens when its scene starts.
/// </summary>
public sealed class MUI_click_OpenControlsSetup : Component
{
    static readonly Logger log = Log.For("UI");
    /// <summary>The layer starts two frames after it is made; wait a little longer before giving up.</summary>
    const int MaxWaitFrames = 30;

    public bool openAtStart;
    int waitFrames;

    protected override void Start()
    {
        if (openAtStart) Click();
    }

    void Click()
    {
        if (ControllerInput.OpenControlsSetup(null)) return;
        waitFrames = MaxWaitFrames;
    }

    protected override void Update()
    {
        if (waitFrames <= 0) return;
        if (ControllerInput.OpenControlsSetup(null)) waitFrames = 0;
        else if (--waitFrames == 0) log.Warn("The controls set-up could not be opened.");
    }
}
