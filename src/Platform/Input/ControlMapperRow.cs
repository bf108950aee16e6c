namespace Skyrift.Engine;

/// <summary>
/// One line of a remapping page: an action, or one direction of an axis action, with the bindings of the
/// page's controller that drive it, in map order.
/// </summary>
public sealed record ControlMapperRow(InputAction Action, AxisRange Direction, IReadOnlyList<ElementMapping> Cells)
{
    /// <summary>The action's name, or its direction's for an axis.</summary>
    public string Label => Direction switch
    {
        AxisRange.Positive when Action.positiveName != "" => Action.positiveName,
        AxisRange.Negative when Action.negativeName != "" => Action.negativeName,
        _ => Action.displayName != "" ? Action.displayName : Action.name,
    };

    /// <summary>The binding in a cell, or null for an empty cell.</summary>
    public ElementMapping? Cell(int slot) => slot >= 0 && slot < Cells.Count ? Cells[slot] : null;
}

/// <summary>A cell waiting for its element: since when, for the time-out.</summary>
public sealed record ControlMapperCapture(int Row, int Slot, float StartedAt);

/// <summary>A captured element that other bindings use: the question of replace, swap or cancel.</summary>
public sealed record ControlMapperConflict(int Row, int Slot, CapturedElement Element, IReadOnlyList<ElementMapping> Others, string OtherName);
