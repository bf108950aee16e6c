namespace Skyrift.Engine;

/// <summary>
/// One binding of a controller map: an element of the map's controller drives an action.
/// Axis elements pass their value (times <see cref="scale"/>, negated by <see cref="invert"/>);
/// buttons push an axis action to +1 or -1 by <see cref="range"/>, and axes above half way hold a button action.
/// </summary>
public sealed class ElementMapping
{
    /// <summary>The action's name.</summary>
    public string action = "";
    /// <summary>The element's name for the map's controller kind (a key, a mouse or a gamepad element).</summary>
    public string element = "";
    public AxisRange range = AxisRange.Full;
    public bool invert;
    /// <summary>Sensitivity of an axis element.</summary>
    public float scale = 1f;
    /// <summary>A disabled mapping drives nothing and names nothing.</summary>
    public bool enabled = true;

    internal int actionIndex = -1;
    internal int elementId;
    internal bool elementIsAxis;
    internal string elementName = "";

    /// <summary>The element's id as the service numbers it (a <see cref="Key"/>, <see cref="MouseElement"/> or <see cref="GamepadElement"/> value).</summary>
    public int ElementId => elementId;

    /// <summary>The element's display name, for hints and the remapping screen.</summary>
    public string ElementName => elementName;

    public ElementMapping Copy() => new()
    {
        action = action, element = element, range = range, invert = invert, scale = scale, enabled = enabled,
        actionIndex = actionIndex, elementId = elementId, elementIsAxis = elementIsAxis, elementName = elementName,
    };
}
