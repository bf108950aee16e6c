namespace Skyrift.Engine;

/// <summary>A connected gamepad as a player sees it: its slot, reported name, identified kind and rumble.</summary>
public sealed class InputJoystick
{
    readonly Runtime engine;

    internal InputJoystick(Runtime engine, int index, string name, GamepadKind kind)
    {
        this.engine = engine;
        Index = index;
        Name = name;
        Kind = kind;
    }

    /// <summary>The pad's slot in <see cref="InputState.Gamepads"/>.</summary>
    public int Index { get; }
    public string Name { get; }
    public GamepadKind Kind { get; }
    public Guid HardwareTypeGuid => Kind.HardwareTypeGuid;

    public int MotorCount => engine.Services.Get<IGamepadVibration>()?.MotorCount(Index) ?? 0;
    public bool SupportsVibration => MotorCount > 0;

    /// <summary>
    /// The common gamepad layout this pad offers. Every pad reaches us in the standard layout, so its
    /// elements are the template's elements one to one.
    /// </summary>
    public GamepadKind CommonTemplate => GamepadKinds.Template;

    /// <summary>The template element of one of this pad's elements.</summary>
    public bool TryGetTemplateElement(int elementId, out int templateElementId)
    {
        templateElementId = elementId;
        return Enum.IsDefined((GamepadElement)elementId) && elementId != 0;
    }

    internal void Vibrate(int motor, float level, float seconds)
    {
        var rumble = engine.Services.Get<IGamepadVibration>();
        if (rumble == null || motor < 0 || motor >= rumble.MotorCount(Index)) return;
        rumble.Vibrate(Index, motor, Math.Clamp(level, 0f, 1f), Math.Max(0f, seconds));
    }
}
