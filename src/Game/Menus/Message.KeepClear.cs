using Skyrift.Engine;

namespace Skyrift.Menus;

public sealed partial class Message
{
    /// <summary>Pieces the banner must not cover (the flight's objective list): on a screen too narrow to pass
    /// beside one, the banner hangs below it instead of from its anchor.</summary>
    public readonly List<GameObject> keepClearOf = new();
    const float ClearGap = 0.05f;
    float anchorY;
    bool anchorTaken;

    void KeepClear()
    {
        if (keepClearOf.Count == 0 || bkg == null || !bkg.ActiveInHierarchy || bkg.GetComponent<Renderer>() is not { } back) return;
        if (!anchorTaken) (anchorY, anchorTaken) = (Transform.LocalPosition.Y, true);
        float scale = MathF.Max(Transform.Parent?.LossyScale.Y ?? 1f, 1e-4f);
        // Where the banner's top stands when it hangs from its anchor, and how far below that it must go.
        var box = back.bounds;
        float lowered = (anchorY - Transform.LocalPosition.Y) * scale, top = box.Max.Y + lowered, bottom = box.Min.Y + lowered, drop = 0f;
        foreach (var piece in keepClearOf)
        {
            if (piece == null || !piece.ActiveInHierarchy || piece.GetComponent<Renderer>() is not { Enabled: true } shown) continue;
            var other = shown.bounds;
            bool across = other.Min.X < box.Max.X && box.Min.X < other.Max.X, level = other.Min.Y < top && bottom < other.Max.Y;
            if (across && level) drop = MathF.Max(drop, top - other.Min.Y + ClearGap);
        }
        float y = anchorY - drop / scale;
        if (MathF.Abs(y - Transform.LocalPosition.Y) > 1e-4f) Transform.LocalPosition = Transform.LocalPosition with { Y = y };
    }
}
