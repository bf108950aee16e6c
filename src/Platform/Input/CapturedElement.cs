namespace Skyrift.Engine;

/// <summary>An element the player pressed during a capture: a button, or an axis pushed past half way in <see cref="Sign"/>.</summary>
public readonly record struct CapturedElement(ControllerKind Kind, int ElementId, bool IsAxis, int Sign)
{
    /// <summary>The element's name as data writes it.</summary>
    public string Element => ControllerElements.Name(Kind, ElementId);

    public string DisplayName => ControllerElements.DisplayName(Kind, ElementId);
}
