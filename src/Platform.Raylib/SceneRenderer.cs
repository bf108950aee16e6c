/*
 * Draws a scene in immediate mode, without mesh buffers on the GPU. Draw gathers the cameras, mesh
 * renderers and texts once, then each camera clears as its flags ask, draws its meshes in a 3D
 * pass and lays its texts over them in 2D. Mesh corners are transformed and shaded on the CPU in
 * engine coordinates and mirrored in z only as they are emitted. The font is loaded at the first
 * text and kept until Dispose, so both need the window to be open.
 */
using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;
using RColor = Raylib_cs.Color;

namespace Skyrift.Engine.Raylib;

/// <summary>Draws every camera of the scene in rising depth: its meshes, then its texts.</summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// The direction the light travels, in engine coordinates; shading uses its negative, which
    /// points towards the light.
    /// </summary>
    static readonly Vector3 sun = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
    readonly FontAtlas font = new();

    static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// Clamped before the cast, so an overbright 1.5 gives 255 instead of wrapping; fractions are
    /// cut off, so 0.5 gives 127.
    /// </summary>
    public static RColor ToRaylib(Skyrift.Engine.Color c) => new(
        (byte)Math.Clamp(c.r * 255f, 0f, 255f), (byte)Math.Clamp(c.g * 255f, 0f, 255f),
        (byte)Math.Clamp(c.b * 255f, 0f, 255f), (byte)Math.Clamp(c.a * 255f, 0f, 255f));

    public void Draw(Runtime engine)
    {
        // The sort is stable: cameras of equal depth keep the order they were found in, and later
        // ones draw over earlier ones.
        var cameras = engine.FindObjectsOfType<Camera>().OrderBy(c => c.depth).ToList();
        if (cameras.Count == 0)
        {
            // With no camera nothing else would clear the window, so it is blacked out here.
            Raylib_cs.Raylib.ClearBackground(RColor.Black);
            return;
        }
        var renderers = engine.FindObjectsOfType<MeshRenderer>();
        var texts = engine.FindObjectsOfType<TextMesh>();
        foreach (var cam in cameras) DrawCamera(cam, renderers, texts);
    }

    void DrawCamera(Camera cam, List<MeshRenderer> renderers, List<TextMesh> texts)
    {
        // SolidColor clears colour and depth together. A flag that matches neither branch clears
        // nothing, so this camera draws into the picture and depth already there.
        if (cam.clearFlags == CameraClear.SolidColor) Raylib_cs.Raylib.ClearBackground(ToRaylib(cam.backgroundColor));
        else if (cam.clearFlags == CameraClear.DepthOnly) ClearDepthOnly();

        var t = cam.Transform;
        // The target is a point one step ahead, mirrored after the addition so that position and
        // direction flip together. For an orthographic camera Raylib reads FovY as the full height
        // of the view, hence the doubling: a size of 5 shows 10 units.
        var rc = new Camera3D
        {
            Position = ToRaylib(t.Position),
            Target = ToRaylib(t.Position + t.Forward),
            Up = ToRaylib(t.Up),
            FovY = cam.orthographic ? cam.orthographicSize * 2f : cam.fieldOfView,
            Projection = cam.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        // Must come before BeginMode3D, which builds its projection from these planes.
        Rlgl.SetClipPlanes(cam.nearClipPlane, cam.farClipPlane);
        Raylib_cs.Raylib.BeginMode3D(rc);
        foreach (var r in renderers)
        {
            if (!r.Enabled || !Layers.InMask(r.GameObject.Layer, cam.cullingMask)) continue;
            var mesh = r.GetComponent<MeshFilter>()?.mesh;
            if (mesh != null) DrawMesh(mesh, r.Transform.LocalToWorld, r.material);
        }
        // Returns to the 2D screen projection the texts need. They are drawn without a depth test,
        // so a mesh nearer to the camera does not hide them.
        Raylib_cs.Raylib.EndMode3D();

        foreach (var text in texts)
        {
            if (!text.Enabled || !Layers.InMask(text.GameObject.Layer, cam.cullingMask) || string.IsNullOrEmpty(text.text)) continue;
            DrawText(cam, text);
        }
    }

    // An overlay camera keeps what the cameras before it drew: only the depth is cleared, with colour writes off.
    static void ClearDepthOnly()
    {
        // Queued draws must go out while colour writes are still on, or they would be lost from
        // the picture.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    static void DrawMesh(Mesh mesh, Matrix4x4 world, Material material)
    {
        var verts = mesh.Vertices;
        var tris = mesh.Triangles;
        bool lit = material.shader != "Unlit";
        Rlgl.Begin(DrawMode.Triangles);
        // One or two indices left over at the end are ignored, and an empty list draws nothing.
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            var a = Vector3.Transform(verts[tris[i]], world);
            var b = Vector3.Transform(verts[tris[i + 1]], world);
            var c = Vector3.Transform(verts[tris[i + 2]], world);
            var col = material.color;
            if (lit)
            {
                // For a clockwise triangle in left-handed space this points out of the front face.
                // The corners are already in world space, so a stretched object still gets a true
                // normal.
                var n = Vector3.Cross(b - a, c - a);
                // A triangle without area has no normal; it counts as facing away, which avoids
                // normalising a zero vector.
                float k = n.LengthSquared() > 0 ? MathF.Max(0f, Vector3.Dot(Vector3.Normalize(n), -sun)) : 0f;
                // Brightness runs from 0.45 facing away to 1 facing the sun; at 60 degrees off it
                // is 0.45 + 0.55 * 0.5 = 0.725.
                col = col * (0.45f + 0.55f * k);
                // The material's alpha is put back, so shading cannot change the opacity.
                col.a = material.color.a;
            }
            var rcol = ToRaylib(col);
            Rlgl.Color4ub(rcol.R, rcol.G, rcol.B, rcol.A);
            // Mirroring z keeps the on-screen winding, so clockwise fronts are emitted reversed for Raylib.
            Emit(a);
            Emit(c);
            Emit(b);
        }
        Rlgl.End();
    }

    static void Emit(Vector3 p)
    {
        var q = ToRaylib(p);
        Rlgl.Vertex3f(q.X, q.Y, q.Z);
    }

    void DrawText(Camera cam, TextMesh text)
    {
        var screen = cam.WorldToScreenPoint(text.Transform.Position);
        // A point behind the camera has no meaningful place on the screen.
        if (screen.Z < 0) return;
        // Divides the pixel height by the world height visible at the text's depth; fov * PI / 360
        // is half the angle in radians. At 60 degrees, 720 pixels and depth 10, that is 720 /
        // 11.55, about 62 pixels per unit. The floor of 0.01 avoids dividing by zero at the
        // camera.
        float pixelsPerUnit = cam.orthographic ? cam.PixelHeight / (cam.orthographicSize * 2f) : cam.PixelHeight / (2f * MathF.Tan(cam.fieldOfView * MathF.PI / 360f) * MathF.Max(screen.Z, 0.01f));
        // A font size of 64 with a character size of 1 is one world unit high, so size 32 at 62
        // pixels per unit gives 31 pixels.
        float height = text.characterSize * text.fontSize / 64f * pixelsPerUnit;
        var f = font.Get();
        var size = Raylib_cs.Raylib.MeasureTextEx(f, text.text, height, 0f);
        // The share of the measured text that lies left of and above its point; anchors not listed
        // are centred.
        var pivot = text.anchor switch
        {
            TextAnchor.UpperLeft => new Vector2(0, 0),
            TextAnchor.UpperCenter => new Vector2(0.5f, 0),
            TextAnchor.UpperRight => new Vector2(1, 0),
            TextAnchor.MiddleLeft => new Vector2(0, 0.5f),
            TextAnchor.MiddleRight => new Vector2(1, 0.5f),
            TextAnchor.LowerLeft => new Vector2(0, 1),
            TextAnchor.LowerCenter => new Vector2(0.5f, 1),
            TextAnchor.LowerRight => new Vector2(1, 1),
            _ => new Vector2(0.5f, 0.5f),
        };
        int screenH = Raylib_cs.Raylib.GetScreenHeight();
        // Raylib places text by its top-left corner with y downward: on a screen 720 high, a
        // LowerLeft text 40 high at y = 500 starts at 720 - 500 - 40 = 180.
        var pos = new Vector2(screen.X - size.X * pivot.X, screenH - screen.Y - size.Y * pivot.Y);
        Raylib_cs.Raylib.DrawTextEx(f, text.text, pos, height, 0f, ToRaylib(text.color));
    }

    public void Dispose() => font.Dispose();
}

/// <summary>The packaged DejaVu Sans with Latin, Greek and Cyrillic glyphs; Raylib's own font where it is missing.</summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>
    /// Null until the first Get, and again after Dispose.
    /// </summary>
    Font? font;

    public Font Get()
    {
        if (font.HasValue) return font.Value;
        var path = Assets.Index.Find("fonts/DejaVuSans.ttf");
        if (path == null)
        {
            Log.For("Raylib").Warn("fonts/DejaVuSans.ttf is missing; using the built-in font.");
            // The fallback is kept as well, so the search and the warning happen once.
            font = Raylib_cs.Raylib.GetFontDefault();
            return font.Value;
        }
        // Range takes a start and a count: these cover 32 to 126, 0xA0 to 0x21F, 0x370 to 0x3FF
        // and 0x400 to 0x4FF. Only these glyphs are in the atlas.
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(0xA0, 0x180)).Concat(Enumerable.Range(0x370, 0x90)).Concat(Enumerable.Range(0x400, 0x100)).ToArray();
        font = Raylib_cs.Raylib.LoadFontEx(path, 64, codepoints, codepoints.Length);
        // The glyphs are rasterised at 64 pixels and drawn at other heights, so they are filtered
        // to scale smoothly.
        Raylib_cs.Raylib.SetTextureFilter(font.Value.Texture, TextureFilter.Bilinear);
        return font.Value;
    }

    public void Dispose()
    {
        // The built-in font belongs to Raylib, so only a font loaded here is unloaded; the texture
        // id tells them apart.
        if (font.HasValue && font.Value.Texture.Id != Raylib_cs.Raylib.GetFontDefault().Texture.Id) Raylib_cs.Raylib.UnloadFont(font.Value);
        font = null;
    }
}
