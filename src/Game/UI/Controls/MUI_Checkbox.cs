using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>A switch bound to one saved setting: each click turns it over and shows the new state.</summary>
public sealed class MUI_Checkbox : Component
{
    public eCheck stateNum;
    public GameObject? objectToCall;
    public string functionToCall = "";
    public Material? materialOff;
    /// <summary>The look when on; taken from the renderer at the first frame when none is authored.</summary>
    public Material? materialOn;

    Renderer? r;

    protected override void Awake() => r = GetComponent<Renderer>();

    protected override void OnEnable()
    {
        if (materialOn != null) ChangeMaterial();
    }

    protected override void Start()
    {
        if (materialOn == null && r) materialOn = r!.sharedMaterial;
        ChangeMaterial();
    }

    public void ChangeMaterial()
    {
        if (r) r!.sharedMaterial = MUI_data.Get(stateNum) ? materialOn : materialOff;
    }

    void Click()
    {
        MUI_data.Switch(stateNum);
        ChangeMaterial();
        if (objectToCall) objectToCall!.SendCall(functionToCall, MUI_data.Get(stateNum));
    }
}

/// <summary>
/// One half of a pair of option buttons over one switch: a click on the button that is off turns the
/// switch over, a click on the one that is on does nothing. On the virtual-joystick switch it also sets
/// the run state's steering mode.
/// </summary>
public sealed class MUI_CheckboxOn : Component
{
    static readonly Logger log = Log.For("UI");

    public eCheck stateNum;
    public bool invert;
    public Material? materialOff;
    public Material? materialOn;
    public Renderer? r;

    bool ShownOn => MUI_data.Get(stateNum) != invert;

    protected override void Awake()
    {
        if (stateNum == eCheck.useVirtualJoystick) SteeringChoice.Apply();
    }

    void Click()
    {
        log.Info("am i clicked");
        if (ShownOn) return;
        log.Info("am i clicked 0");
        MUI_data.Switch(stateNum);
        if (stateNum == eCheck.useVirtualJoystick) SteeringChoice.Apply();
    }

    public void ChangeMaterial()
    {
        if (r) r!.sharedMaterial = ShownOn ? materialOn : materialOff;
    }
}
