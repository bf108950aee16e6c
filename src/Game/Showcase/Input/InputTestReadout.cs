/*
 * Refreshes a text with the current state of the flight controls on every Update, and adds the
 * number of clicks counted by ClickCounter components.
 */
using Skyrift.Engine;
using Skyrift.Flight;
using static Skyrift.UI.ControllerInput;

namespace Skyrift.Showcase;

/// <summary>The live lines of the input test scene.</summary>
public sealed partial class InputTestReadout : Component
{
    TextMesh? text;
    /// <summary>
    /// Static only in form: both accessors go to the current engine's Store, so the count starts at
    /// 0 with each engine.
    /// </summary>
    static int clicks { get => State.clicks; set => State.clicks = value; }

    /// <summary>
    /// Needs a TextMesh on the same object, since Update writes to it unchecked.
    /// </summary>
    protected override void Start() => text = GetComponent<TextMesh>();

    protected override void Update()
    {
        var fly = GetFlyVector();
        GetActionControlText(eAction.Accelerate, out _, out var boostKey);
        text!.text = $"Fly vector  {fly.X:0.00}, {fly.Y:0.00}\n"
            + $"Gamepad mode  {(HaveUIInputFromJoystick() ? "on" : "off")}\n"
            + $"Boost ({boostKey})  {(GetAccelerate() ? "held" : "-")}\n"
            + $"Fire  {(GetShootPrimary() ? "held" : "-")}\n"
            + $"Clicks  {clicks}";
    }

    /// <summary>Counts the clicks of its control.</summary>
    public sealed class ClickCounter : Component
    {
        void Click() => clicks++;
    }

}
