namespace Skyrift.Engine;

/// <summary>An element mapping of one of a player's enabled maps, with the controller it belongs to.</summary>
/// <param name="Controller">The map's controller kind.</param>
/// <param name="Mapping">The binding.</param>
/// <param name="Joystick">For gamepad maps, the first attached pad; null for the keyboard and the mouse.</param>
public readonly record struct BoundElement(ControllerKind Controller, ElementMapping Mapping, InputJoystick? Joystick);
