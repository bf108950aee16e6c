using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Shrinks a window evenly about its own place until everything it shows lies on the screen, so that a window
/// laid out for a wide screen stays whole on a 4:3 one; it grows back when the screen widens. It measures
/// again when it opens, a few frames later (its texts are filled by then), now and then, and on a resize.
/// A piece that covers the whole screen (a dimmer behind the window) and the rows of a scrolled list do not count.
/// </summary>
public sealed class MUI_setup_FitScreen : Component
{
    const int SettleFrames = 3, RefitFrames = 20;
    /// <summary>The room kept free at the edges, as a share of half the screen's height.</summary>
    const float Margin = 0.02f;

    /// <summary>The camera that shows the window; none: the interface camera that takes the pointer.</summary>
    public Camera? view;
    Vector3 authoredScale;
    bool captured;
    /// <summary>The shrink applied now; 1 is the authored size.</summary>
    public float factor = 1f;
    int countdown, seenWidth, seenHeight;

    protected override void OnEnable()
    {
        Fit();
        countdown = SettleFrames;
    }

    protected override void LateUpdate()
    {
        bool resized = seenWidth != MUI_Screen.width || seenHeight != MUI_Screen.height;
        if (!resized && --countdown > 0) return;
        Fit();
        countdown = RefitFrames;
    }

    public void Fit()
    {
        if (!captured) (authoredScale, captured) = (Transform.LocalScale, true);
        var cam = view ?? MUI_Input.pCamera;
        // Without a camera yet, the next frame tries again.
        if (!cam) return;
        (seenWidth, seenHeight) = (MUI_Screen.width, MUI_Screen.height);
        var centre = cam!.Transform.Position;
        float halfHeight = cam.orthographicSize, halfWidth = halfHeight * cam.Aspect, margin = Margin * halfHeight;
        var pivot = Transform.Position;
        // The room from the pivot to each edge of the screen.
        var low = new Vector2(centre.X - halfWidth + margin - pivot.X, centre.Y - halfHeight + margin - pivot.Y);
        var high = new Vector2(centre.X + halfWidth - margin - pivot.X, centre.Y + halfHeight - margin - pivot.Y);
        float need = 1f;
        foreach (var box in Pieces())
        {
            // Where the piece reaches at the authored size, from the pivot.
            var min = new Vector2(box.Min.X - pivot.X, box.Min.Y - pivot.Y) / factor;
            var max = new Vector2(box.Max.X - pivot.X, box.Max.Y - pivot.Y) / factor;
            if (min.X <= low.X - margin && max.X >= high.X + margin && min.Y <= low.Y - margin && max.Y >= high.Y + margin) continue;
            need = MathF.Max(need, Reach(min.X, max.X, low.X, high.X));
            need = MathF.Max(need, Reach(min.Y, max.Y, low.Y, high.Y));
        }
        factor = 1f / need;
        Transform.LocalScale = authoredScale * factor;
    }

    // How many times the piece overreaches the room on either side; 1 or less fits.
    static float Reach(float min, float max, float low, float high)
    {
        float r = 1f;
        if (max > high && high > 0f) r = max / high;
        if (min < low && low < 0f) r = MathF.Max(r, min / low);
        return r;
    }

    // A scrolled list's rows reach past its frame by design; the frame counts for them.
    IEnumerable<Bounds> Pieces()
    {
        foreach (var r in GameObject.GetComponentsInChildren<Renderer>())
            if (r.Enabled && !Scrolled(r)) yield return r.bounds;
        foreach (var c in GameObject.GetComponentsInChildren<BoxCollider>())
            if (c.Enabled && !Scrolled(c)) yield return Bounds.FromCenterSize(c.center, c.size).Transformed(c.Transform.LocalToWorld);
    }

    static bool Scrolled(Component c) => c.GameObject.GetComponentInParent<ClipRows>() != null;
}
