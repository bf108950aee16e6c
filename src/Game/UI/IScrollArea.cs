namespace Skyrift.UI;

/// <summary>
/// What the dispatcher needs of a scroll area: whether it scrolls now. A drag that starts on a control
/// inside one needs a longer way before it counts, and then scrolls instead of clicking.
/// </summary>
public interface IScrollArea
{
    bool IsScrollActive { get; }
}
