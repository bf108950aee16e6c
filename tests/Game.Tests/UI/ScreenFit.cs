using System.Numerics;

namespace Skyrift.Tests.UI;

/// <summary>
/// Finds the interface's controls and texts that reach past the edge of the screen: every shown box collider
/// and every shown, non-empty text on the interface layer, measured against the interface camera nearest to it.
/// A collider that covers the whole view is a click catcher behind a window, not a control.
/// </summary>
internal static class ScreenFit
{
    public static readonly TheoryData<int, int> Sizes = new() { { 800, 600 }, { 1024, 768 }, { 1280, 720 }, { 2560, 1080 }, { 1280, 1024 } };

    /// <summary>A headless game on a screen of that size, as when the window opened at it: the first scene sees it before the first frame.</summary>
    public static TestGame At(int width, int height)
    {
        var game = new TestGame();
        game.Backend.Display.SetResolution(width, height, false);
        (game.Engine.Input.ScreenWidth, game.Engine.Input.ScreenHeight) = (width, height);
        return game;
    }

    /// <summary>Where a control takes clicks, in world space.</summary>
    public static Bounds BoxOf(BoxCollider c) => Bounds.FromCenterSize(c.center, c.size).Transformed(c.Transform.LocalToWorld);

    /// <summary>Whether the box covers all the camera sees.</summary>
    public static bool CoversView(Bounds box, Camera camera) => Covers(box, View(camera));

    /// <summary>One line per piece that lies partly or wholly off the screen.</summary>
    public static List<string> Outside(string where)
    {
        var views = GameObject.FindObjectsOfType<Camera>()
            .Where(c => c.Enabled && c.GameObject.ActiveInHierarchy && c.orthographic && (c.cullingMask & (1 << Layers.UI)) != 0)
            .Select(View).ToList();
        Assert.NotEmpty(views);
        var faults = new List<string>();
        foreach (var (name, box) in Pieces())
        {
            var view = views.MinBy(v => Vector2.DistanceSquared(v.Center, Centre(box)));
            if (Covers(box, view) || Inside(box, view)) continue;
            faults.Add($"{where}: {name} spans x {box.Min.X:0.00}..{box.Max.X:0.00}, y {box.Min.Y:0.00}..{box.Max.Y:0.00} in a view of x {view.Min.X:0.00}..{view.Max.X:0.00}, y {view.Min.Y:0.00}..{view.Max.Y:0.00}");
        }
        return faults;
    }

    public static void AssertNone(List<string> faults) => Assert.True(faults.Count == 0, faults.Count + " pieces off the screen:\n" + string.Join("\n", faults));

    static IEnumerable<(string Name, Bounds Box)> Pieces()
    {
        foreach (var c in GameObject.FindObjectsOfType<BoxCollider>())
            if (c.Enabled && c.GameObject.ActiveInHierarchy && c.GameObject.Layer == Layers.UI)
                yield return (PathOf(c.Transform), BoxOf(c));
        foreach (var t in GameObject.FindObjectsOfType<TextMesh>())
        {
            if (!t.GameObject.ActiveInHierarchy || t.GameObject.Layer != Layers.UI || string.IsNullOrWhiteSpace(t.text)) continue;
            if (t.GetComponent<Renderer>() is not { Enabled: true } r) continue;
            yield return (PathOf(t.Transform) + " \"" + t.text.Replace("\n", " ") + "\"", r.bounds);
        }
    }

    readonly record struct ViewBox(Vector2 Min, Vector2 Max, float Pixel)
    {
        public Vector2 Center => (Min + Max) * 0.5f;
    }

    static ViewBox View(Camera c)
    {
        var p = c.Transform.Position;
        var half = new Vector2(c.orthographicSize * c.Aspect, c.orthographicSize);
        return new ViewBox(new Vector2(p.X, p.Y) - half, new Vector2(p.X, p.Y) + half, 2f * c.orthographicSize / Math.Max(1f, c.PixelHeight));
    }

    static Vector2 Centre(Bounds b) => new(b.Center.X, b.Center.Y);

    // Within a pixel of the edges.
    static bool Inside(Bounds b, ViewBox v) =>
        b.Min.X >= v.Min.X - v.Pixel && b.Min.Y >= v.Min.Y - v.Pixel && b.Max.X <= v.Max.X + v.Pixel && b.Max.Y <= v.Max.Y + v.Pixel;

    static bool Covers(Bounds b, ViewBox v) => b.Min.X <= v.Min.X && b.Min.Y <= v.Min.Y && b.Max.X >= v.Max.X && b.Max.Y >= v.Max.Y;

    static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;
}
