using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// A row of buttons that closes up round the ones it shows: a button switched off, or hidden by its condition,
/// leaves no gap; the shown ones sit centred at the look's step and size. A narrow screen takes the narrow look, or
/// the two-row one where it is set (the upper row takes the odd button), so that long labels keep a readable size;
/// while <see cref="oneRowWhile"/> shows, the narrow screen keeps one row.
/// </summary>
public sealed class ClosedUpRow : Component
{
    /// <summary>Where a look puts its buttons: the step between them, the first row's height, their size and the step down to a second row (0: one row).</summary>
    public readonly record struct Look(float Step, float Y, float Scale, float RowStep = 0f);

    public readonly List<GameObject> buttons = new();
    public Look wide, narrow;
    public Look? twoRows;
    public GameObject? oneRowWhile;

    /// <summary>The look the row takes now.</summary>
    public Look Current => GetComponent<NarrowPlaces>()?.IsNarrow != true ? wide
        : twoRows is { } two && oneRowWhile?.ActiveInHierarchy != true ? two : narrow;

    // After the narrow arrangement has put the rest of the window in its place for the screen's shape.
    protected override void LateUpdate()
    {
        var look = Current;
        int count = 0;
        foreach (var b in buttons) if (Shown(b)) count++;
        int upper = look.RowStep > 0f && count > 2 ? (count + 1) / 2 : count, k = 0;
        foreach (var b in buttons)
        {
            if (!Shown(b)) continue;
            bool lower = k >= upper;
            int inRow = lower ? count - upper : upper, column = lower ? k - upper : k;
            var at = new Vector3((column - (inRow - 1) / 2f) * look.Step, look.Y - (lower ? look.RowStep : 0f), b.Transform.LocalPosition.Z);
            var size = new Vector3(look.Scale, look.Scale, 1f);
            if (b.Transform.LocalPosition != at) b.Transform.LocalPosition = at;
            if (b.Transform.LocalScale != size) b.Transform.LocalScale = size;
            k++;
        }
    }

    static bool Shown(GameObject button) =>
        button != null && button.ActiveSelf && button.GetComponent<ShowWhenScriptCondition>() is not { currEnabled: false };
}
