namespace Skyrift.UI;

/// <summary>
/// Marks a horizontal slider: a press on it is followed by "MoveSlider" in every frame of the drag,
/// even inside a scroll area, which does not move meanwhile.
/// </summary>
public interface IHorizontalSlider
{
}
