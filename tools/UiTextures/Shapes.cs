namespace Skyrift.Tools.UiTextures;

/// <summary>One texture: its size and its colour at each pixel (x right, y down).</summary>
internal sealed record Shape(string Name, int Width, int Height, Func<int, int, (float R, float G, float B, float A)> Pixel);

/// <summary>The shapes: rounded plates with a soft bevel, a framed panel, the selection's open frame, check marks, a track and a knob.</summary>
internal static class Shapes
{
    public static IEnumerable<Shape> All()
    {
        yield return new("button", 128, 48, (x, y) => Plate(x, y, 128, 48, 14f, 0f));
        yield return new("panel", 64, 64, Panel);
        yield return new("selection", 64, 64, Selection);
        yield return new("titlebar", 128, 32, (x, y) => Plate(x, y, 128, 32, 15f, 0.1f));
        yield return new("checkbox_off", 32, 32, (x, y) => Box(x, y, false));
        yield return new("checkbox_on", 32, 32, (x, y) => Box(x, y, true));
        yield return new("slider_track", 128, 16, (x, y) => Plate(x, y, 128, 16, 7.5f, 0.25f));
        yield return new("slider_knob", 32, 32, Knob);
    }

    // Distance outside a rounded rectangle (negative inside).
    static float RoundedBox(float px, float py, float w, float h, float radius)
    {
        float qx = MathF.Abs(px - w / 2f) - (w / 2f - radius), qy = MathF.Abs(py - h / 2f) - (h / 2f - radius);
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    static (float, float, float, float) Plate(int x, int y, int w, int h, float radius, float shade)
    {
        float d = RoundedBox(x + 0.5f, y + 0.5f, w, h, radius);
        float alpha = Math.Clamp(0.5f - d, 0f, 1f);
        // Lighter at the top, a thin bright rim, darker at the bottom.
        float light = 0.92f - 0.22f * y / h - shade;
        if (d > -2.5f) light = MathF.Min(1f, light + 0.12f);
        return (light, light, light, alpha);
    }

    static (float, float, float, float) Panel(int x, int y)
    {
        float d = RoundedBox(x + 0.5f, y + 0.5f, 64, 64, 10f);
        float alpha = Math.Clamp(0.5f - d, 0f, 1f);
        bool border = d > -9f;
        bool inner = d > -11f && !border;
        var (r, g, b) = border ? (0.86f, 0.73f, 0.42f) : inner ? (0.25f, 0.22f, 0.16f) : (0.13f, 0.16f, 0.21f);
        return (r, g, b, alpha * (border || inner ? 1f : 0.94f));
    }

    // The panel's rim alone, open in the middle, so the selected control shows through unchanged.
    static (float, float, float, float) Selection(int x, int y)
    {
        float d = RoundedBox(x + 0.5f, y + 0.5f, 64, 64, 10f);
        float outer = Math.Clamp(0.5f - d, 0f, 1f), inner = Math.Clamp(d + 7.5f, 0f, 1f);
        return (1f, 1f, 1f, outer * inner);
    }

    static (float, float, float, float) Box(int x, int y, bool on)
    {
        var (r, g, b, a) = Plate(x, y, 32, 32, 6f, 0.15f);
        if (!on) return (r, g, b, a);
        // A tick: two strokes, down to the bottom left and up to the top right.
        float px = x + 0.5f, py = y + 0.5f;
        bool tick = Segment(px, py, 8f, 16f, 14f, 23f) < 2.6f || Segment(px, py, 14f, 23f, 25f, 8f) < 2.6f;
        return tick ? (0.18f, 0.42f, 0.2f, a) : (r, g, b, a);
    }

    static float Segment(float px, float py, float ax, float ay, float bx, float by)
    {
        float vx = bx - ax, vy = by - ay;
        float t = Math.Clamp(((px - ax) * vx + (py - ay) * vy) / (vx * vx + vy * vy), 0f, 1f);
        float dx = px - ax - t * vx, dy = py - ay - t * vy;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    static (float, float, float, float) Knob(int x, int y)
    {
        float dx = x + 0.5f - 16f, dy = y + 0.5f - 16f;
        float d = MathF.Sqrt(dx * dx + dy * dy) - 14f;
        float alpha = Math.Clamp(0.5f - d, 0f, 1f);
        float light = 0.95f - 0.3f * (y / 32f);
        if (d > -2.5f) light *= 0.7f;
        return (light, light, light, alpha);
    }
}
