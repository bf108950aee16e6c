namespace Skyrift.Engine;

/// <summary>The kinds of controller a player's maps bind actions to.</summary>
public enum ControllerKind { Keyboard, Mouse, Gamepad }

/// <summary>Whether an action is read as a value in -1..1 or as a button.</summary>
public enum InputActionKind { Axis, Button }

/// <summary>
/// Which part of an element feeds an action: the whole axis, or only its positive or negative half.
/// A button bound to an axis action pushes it to +1 (Positive) or -1 (Negative).
/// </summary>
public enum AxisRange { Full, Positive, Negative }

/// <summary>The families of actions that are used at the same time; an element may serve one action of each.</summary>
public enum InputActionGroup { Flight, Interface }
