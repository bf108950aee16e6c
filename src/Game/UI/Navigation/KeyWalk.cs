using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Lets the keyboard walk the 3D windows as the pad's d-pad does, in the scene that holds it (the start menu, the
/// nation choice and the airbase, where nothing flies), or while a flight window that holds it is open (the clock
/// stands then), so the arrows never steer and walk at once. An arrow after
/// the last click turns the walk on: the front window's first arrow takes its first control, the next ones move,
/// Enter or Space presses; a click hands the menus back to the mouse. A field taking typed input and a walked
/// canvas menu keep the keys.
/// </summary>
public sealed class KeyWalk : Component
{
    sealed class Store
    {
        public KeyWalk? zone;
        public float lastArrowTime = float.NegativeInfinity;
        public int readFrame = -1;
        public bool on;
    }

    static Store State => Runtime.Context<Store>();

    protected override void OnEnable() => State.zone = this;

    protected override void OnDisable()
    {
        if (State.zone == this) State.zone = null;
    }

    /// <summary>The keyboard walks the windows: no pad drives the menus and an arrow came after the last click.</summary>
    public static bool On
    {
        get
        {
            var s = State;
            if (s.readFrame == Time.frameCount) return s.on;
            s.readFrame = Time.frameCount;
            if (!s.zone || ControllerInput.HaveUIInputFromJoystick())
            {
                s.on = false;
                return false;
            }
            if (KeysFree(s.zone!) && ControllerInput.GetUISelectionStep(true) != Vector2.Zero) s.lastArrowTime = Time.unscaledTime;
            s.on = s.lastArrowTime > MUI_Input.lastMUIClickTimeUnscaled;
            return s.on;
        }
    }

    /// <summary>No field takes typed input and no canvas widget is walked, so the arrows and Enter are the walk's.</summary>
    public static bool KeysFree(Component any) =>
        !(MUI_InputText.currentInputOwner is { } field && field) && CanvasLayer.Of(any.GameObject.Engine).Selected == null;

    /// <summary>Space presses as Enter does while the keys walk (Space fires the guns only in flight).</summary>
    public static bool SpacePressed(Component any) => any.GameObject.Engine.Input.GetKeyDown(Key.Space);
}
