namespace Skyrift.Engine;

/// <summary>How a binding that takes an element already in use treats the action that had it.</summary>
public enum ConflictAnswer
{
    /// <summary>The other action loses the element.</summary>
    Replace,
    /// <summary>The other action takes the element the changed binding had (or loses it, when that was empty).</summary>
    Swap,
}

/// <summary>
/// Remapping: which bindings of one map and one action group an element would collide with, and binding an
/// element to one direction of an action with the collisions resolved in the same change.
/// </summary>
public sealed partial class InputPlayer
{
    /// <summary>
    /// The enabled bindings of the kind's map, in the action's group, that use the element, other than
    /// <paramref name="replacing"/> and the action's own bindings of that direction.
    /// </summary>
    public List<ElementMapping> FindConflicts(ControllerKind kind, string action, AxisRange direction, ElementMapping? replacing, CapturedElement element)
    {
        var found = new List<ElementMapping>();
        var map = MapOf(kind);
        var own = mapper.GetAction(action);
        if (map == null || own == null) return found;
        foreach (var m in map.mappings)
        {
            if (!m.enabled || m == replacing || m.actionIndex < 0 || m.elementId != element.ElementId) continue;
            if (mapper.Actions[m.actionIndex].group != own.group) continue;
            if (m.action == action && Covers(m.range, direction)) continue;
            found.Add(m);
        }
        return found;
    }

    /// <summary>
    /// Binds the element to one direction of the action (Full for a button action) in the kind's map, in
    /// place of <paramref name="replacing"/> or as a new binding, and resolves its conflicts by the answer.
    /// </summary>
    public bool Assign(ControllerKind kind, string action, AxisRange direction, ElementMapping? replacing, CapturedElement element, ConflictAnswer answer)
    {
        var map = MapOf(kind);
        var own = mapper.GetAction(action);
        if (map == null || own == null || element.Kind != kind) return false;
        if (replacing != null && (!map.mappings.Contains(replacing) || !replacing.enabled)) replacing = null;
        foreach (var other in FindConflicts(kind, action, direction, replacing, element))
        {
            if (answer == ConflictAnswer.Swap && replacing != null) SetElement(other, kind, replacing.elementId);
            else other.enabled = false;
        }
        foreach (var same in map.mappings)
            if (same != replacing && same.enabled && same.action == action && same.elementId == element.ElementId && Covers(same.range, direction))
                same.enabled = false;
        var target = replacing ?? new ElementMapping { action = action, actionIndex = mapper.IndexOf(action) };
        if (replacing == null) map.mappings.Add(target);
        SetElement(target, kind, element.ElementId);
        (target.range, target.invert) = RangeFor(own.kind, direction, element);
        return true;
    }

    /// <summary>Back to the packaged bindings of one controller kind; the others stay as they are.</summary>
    public void RestoreDefaultBindings(ControllerKind kind)
    {
        int at = maps.FindIndex(m => m.controller == kind);
        var packaged = mapper.DefaultMaps.FirstOrDefault(m => m.controller == kind);
        if (at >= 0 && packaged != null) maps[at] = packaged.Copy();
    }

    /// <summary>Drops unsaved changes: the bindings as they were last saved.</summary>
    public void ReloadSavedBindings() => LoadBindings();

    // Whether a binding of this range shows in (and drives) that direction of its action.
    internal static bool Covers(AxisRange range, AxisRange direction) => range == AxisRange.Full || direction == AxisRange.Full || range == direction;

    static (AxisRange range, bool invert) RangeFor(InputActionKind kind, AxisRange direction, CapturedElement element)
    {
        if (kind == InputActionKind.Button)
            return element.IsAxis ? (element.Sign > 0 ? AxisRange.Positive : AxisRange.Negative, false) : (AxisRange.Full, false);
        if (!element.IsAxis) return (direction == AxisRange.Full ? AxisRange.Positive : direction, false);
        // A whole axis: pushed the way of the row it was given for, it drives that direction.
        return (AxisRange.Full, (element.Sign > 0) != (direction != AxisRange.Negative));
    }

    static void SetElement(ElementMapping m, ControllerKind kind, int id)
    {
        m.element = ControllerElements.Name(kind, id);
        m.elementId = id;
        m.elementIsAxis = ControllerElements.IsAxis(kind, id);
        m.elementName = ControllerElements.DisplayName(kind, id);
        m.enabled = true;
    }
}
