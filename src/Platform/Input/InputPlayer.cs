namespace Skyrift.Engine;

/// <summary>
/// One player of the input-mapping service: the controllers it owns (keyboard, mouse, every connected
/// gamepad), its own controller maps, and each action's state this frame: axis value, held, pressed and
/// the kind of controller that drives it.
/// </summary>
public sealed partial class InputPlayer
{
    readonly InputMapper mapper;
    readonly List<ControllerMap> maps = new();
    readonly List<InputJoystick> joysticks = new();
    bool keyboardAttached = true;
    bool mouseAttached = true;

    internal InputPlayer(InputMapper mapper, int id)
    {
        this.mapper = mapper;
        Id = id;
        int count = mapper.Actions.Count;
        values = new float[count];
        strongest = new float[count];
        held = new bool[count];
        previousHeld = new bool[count];
        sources = new ControllerKind?[count];
        LoadBindings();
    }

    public int Id { get; }

    /// <summary>The player's maps, one per controller kind.</summary>
    public IReadOnlyList<ControllerMap> Maps => maps;

    public bool HasKeyboard => keyboardAttached;

    public bool HasMouse => mouseAttached && mapper.State.MousePresent;

    /// <summary>The connected gamepads, in slot order.</summary>
    public IReadOnlyList<InputJoystick> Joysticks
    {
        get
        {
            SyncJoysticks();
            return joysticks;
        }
    }

    /// <summary>Takes the keyboard and the mouse away, so that no key or mouse mapping drives or names an action.</summary>
    public void DetachKeyboardAndMouse()
    {
        keyboardAttached = false;
        mouseAttached = false;
    }

    public float GetAxis(string action) => Read(action) is int i and >= 0 ? values[i] : 0f;

    public bool GetButton(string action) => Read(action) is int i and >= 0 && held[i];

    public bool GetButtonDown(string action) => Read(action) is int i and >= 0 && held[i] && !previousHeld[i];

    /// <summary>The kind of controller that drives the action this frame; null while nothing does.</summary>
    public ControllerKind? GetCurrentInputSource(string action) => Read(action) is int i and >= 0 ? sources[i] : null;

    /// <summary>Whether an enabled map of this kind has an enabled mapping of the action (axis elements only, on request).</summary>
    public bool HasEnabledMapping(string action, ControllerKind kind, bool axisElementsOnly = false)
    {
        foreach (var map in maps)
        {
            if (!map.enabled || map.controller != kind) continue;
            foreach (var m in map.mappings)
                if (m.enabled && m.action == action && (!axisElementsOnly || m.elementIsAxis)) return true;
        }
        return false;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the action's enabled mappings in enabled maps of the controllers
    /// this player has; gamepad maps count only while a pad is connected.
    /// </summary>
    public void GetElementMappings(string action, List<BoundElement> into)
    {
        into.Clear();
        var pads = Joysticks;
        foreach (var map in maps)
        {
            if (!map.enabled) continue;
            if (map.controller == ControllerKind.Gamepad && pads.Count == 0) continue;
            var pad = map.controller == ControllerKind.Gamepad ? pads[0] : null;
            foreach (var m in map.mappings)
                if (m.enabled && m.action == action) into.Add(new BoundElement(map.controller, m, pad));
        }
    }

    /// <summary>Runs one motor of every connected pad that has it, at a level for a time.</summary>
    public void SetVibration(int motor, float level, float seconds)
    {
        foreach (var pad in Joysticks) pad.Vibrate(motor, level, seconds);
    }

    int Read(string action)
    {
        int i = mapper.IndexOf(action);
        if (i < 0)
        {
            WarnUnknown(action);
            return -1;
        }
        Evaluate();
        return i;
    }
}
