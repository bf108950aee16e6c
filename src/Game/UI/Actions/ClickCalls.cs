using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// A click action that calls a named method on a target object. How to write one: derive, say in
/// <see cref="CanCall"/> when the call may go and in <see cref="Argument"/> what it carries. The call
/// reaches only methods marked <see cref="MessageReceiverAttribute"/>; a missing receiver is logged.
/// </summary>
public abstract class ClickCall : Component
{
    public GameObject? objectToCall;
    public string functionToCall = "";

    /// <summary>Whether an empty method name stops the call (only the integer and vector actions check it).</summary>
    protected virtual bool NeedsName => false;

    /// <summary>Whether a missing target is logged.</summary>
    protected virtual bool ReportsMissingTarget => false;

    protected virtual object? Argument => null;

    bool CanCall => objectToCall && (!NeedsName || functionToCall != "");

    void Click() => Call();

    public void Call()
    {
        if (!CanCall)
        {
            if (ReportsMissingTarget && !objectToCall) Log.For("UI").Error(Name + " - MUI:  no object to call");
            return;
        }
        objectToCall!.SendCall(functionToCall, Argument);
    }

    [MessageReceiver]
    public void MUI_SetTarget(GameObject target) => objectToCall = target;

    [MessageReceiver]
    public void MUI_SetFunction(string name) => functionToCall = name;

    [MessageReceiver]
    public void SetObjectToCall(GameObject target) => objectToCall = target;

    [MessageReceiver]
    public void SetFunctionToCall(string name) => functionToCall = name;
}

/// <summary>Calls a method without an argument.</summary>
public sealed class MUI_click_CallFunction : ClickCall
{
    protected override bool ReportsMissingTarget => true;
}

/// <summary>Calls a method without an argument; a press does nothing, so a browser opened by the call stays in front.</summary>
public sealed class MUI_click_CallFunction_OpenUrl : ClickCall
{
    protected override bool ReportsMissingTarget => true;

    void Down() { }
}

/// <summary>Calls a method with a whole number.</summary>
public class MUI_click_CallFunction_Int : ClickCall
{
    public int param;

    protected override bool NeedsName => true;
    protected override object? Argument => param;

    [MessageReceiver]
    public void MUI_SetParam(int value) => param = value;
}

/// <summary>Calls a method with a whole number; a press does nothing.</summary>
public sealed class MUI_click_CallFunction_Int_OpenUrl : MUI_click_CallFunction_Int
{
    void Down() { }
}

/// <summary>Calls a method with a scene object.</summary>
public sealed class MUI_click_CallFunction_Object : ClickCall
{
    public GameObject? param;

    protected override object? Argument => param;

    [MessageReceiver]
    public void SetParam(GameObject value) => param = value;
}

/// <summary>Calls a method with a text; an empty method name is still sent.</summary>
public sealed class MUI_click_CallFunction_String : ClickCall
{
    public string param = "";

    protected override object? Argument => param;

    [MessageReceiver]
    public void SetParam(string value) => param = value;
}

/// <summary>Calls a method with the name of the button's own object.</summary>
public sealed class MUI_click_CallFunction_SelfName : ClickCall
{
    protected override object? Argument => Name;
}

/// <summary>Calls a method with a 3D vector.</summary>
public sealed class MUI_click_CallFunction_V3 : ClickCall
{
    public Vector3 param;

    protected override bool NeedsName => true;
    protected override object? Argument => param;

    [MessageReceiver]
    public void MUI_SetParam(Vector3 value) => param = value;

    public void MUI_SetParam(float x, float y, float z) => param = new Vector3(x, y, z);
}
