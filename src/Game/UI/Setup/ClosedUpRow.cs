using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// A row of buttons that closes up round the ones it shows: a button switched off, or hidden by its condition,
/// leaves no gap; the shown ones sit centred at the row's step, the narrow step on a narrow screen.
/// </summary>
public sealed class ClosedUpRow : Component
{
    public readonly List<GameObject> buttons = new();
    public float step, narrowStep;

    // After the narrow arrangement has put the row in its place for the screen's shape.
    protected override void LateUpdate()
    {
        int count = 0;
        foreach (var b in buttons) if (Shown(b)) count++;
        float pitch = GetComponent<NarrowPlaces>()?.IsNarrow == true ? narrowStep : step, x = -(count - 1) / 2f * pitch;
        foreach (var b in buttons)
        {
            if (!Shown(b)) continue;
            b.Transform.LocalPosition = b.Transform.LocalPosition with { X = x };
            x += pitch;
        }
    }

    static bool Shown(GameObject button) =>
        button != null && button.ActiveSelf && button.GetComponent<ShowWhenScriptCondition>() is not { currEnabled: false };
}
