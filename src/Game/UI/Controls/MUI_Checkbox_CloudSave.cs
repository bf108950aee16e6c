using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// A checkbox that keeps its own state instead of a saved setting (consents, tester switches): a click turns
/// it over, shows it and tells the named receiver the new state.
/// </summary>
public sealed class MUI_Checkbox_CloudSave : Component
{
    public bool state;
    public GameObject? objectToCall;
    public string functionToCall = "";
    public Material? materialOff, materialOn;

    public void SetState(bool on)
    {
        state = on;
        if (GetComponent<Renderer>() is { } r && (on ? materialOn : materialOff) is { } m) r.sharedMaterial = m;
    }

    protected override void Start() => SetState(state);

    void Click()
    {
        SetState(!state);
        if (objectToCall && functionToCall.Length > 0) objectToCall!.SendCall(functionToCall, state);
    }
}
