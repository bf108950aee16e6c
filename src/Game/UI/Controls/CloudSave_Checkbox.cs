using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The 3D checkbox of the account screens, the settings and the hangar: a press flips it, shows the ticked or
/// unticked look and sends the new state to <see cref="objectToCall"/> as the message <see cref="functionToCall"/>.
/// The renderer's material when it starts is the ticked look.
/// </summary>
public sealed class CloudSave_Checkbox : Component
{
    public bool isCheckedVal;
    public GameObject? objectToCall;
    public string functionToCall = "";
    public Material? materialOff;
    public Material? materialOn;

    public bool isChecked
    {
        get => isCheckedVal;
        set
        {
            isCheckedVal = value;
            ApplyLook();
        }
    }

    protected override void Start()
    {
        materialOn = GetComponent<Renderer>()?.sharedMaterial;
        ApplyLook();
    }

    [MessageReceiver]
    public void Click()
    {
        isCheckedVal = !isCheckedVal;
        ApplyLook();
        if (objectToCall && functionToCall.Length > 0) objectToCall!.SendMessage(functionToCall, isCheckedVal);
    }

    public void SetState(bool on) => isChecked = on;

    void ApplyLook()
    {
        if (materialOn == null || GetComponent<Renderer>() is not { } r) return;
        r.sharedMaterial = isCheckedVal ? materialOn : materialOff;
    }
}
