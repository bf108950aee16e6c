using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// An on-screen flight control. Its "Click" hides one object and shows another (a window over the flight),
/// then calls an operation by name on the target object.
/// </summary>
public sealed class FlightButton : Component
{
    public GameObject? target;
    public string call = "";
    /// <summary>The operation takes a switch argument (NextPlane takes the distance check).</summary>
    public bool withArgument;
    public bool argument;
    public GameObject? closes, opens;

    void Click()
    {
        if (closes) closes!.SetActive(false);
        if (opens) opens!.SetActive(true);
        if (target && call.Length > 0) target!.SendMessage(call, withArgument ? argument : null, requireReceiver: true);
    }
}
