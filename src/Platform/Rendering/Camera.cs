using System.Numerics;

namespace Skyrift.Engine;

public enum CameraClear { SolidColor, DepthOnly, Nothing }

/// <summary>
/// A view into the scene. Enabled cameras draw each frame in rising <see cref="depth"/>, into their
/// <see cref="targetTexture"/> or the screen; each draws the layers of its culling mask. A disabled camera
/// draws only when asked (<see cref="Render"/>, <see cref="RenderToCubemap"/>). Screen coordinates have their
/// origin at the bottom left.
/// </summary>
public sealed partial class Camera : Component
{
    public bool orthographic;
    /// <summary>Half the view height in world units, for orthographic cameras.</summary>
    public float orthographicSize = 5f;
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 20000f;
    /// <summary>Drawing order among cameras: lower first.</summary>
    public float depth
    {
        get => depthValue;
        set
        {
            if (depthValue == value) return;
            depthValue = value;
            if (EnableCalled) GameObject.Engine.Rendering.DepthChanged();
        }
    }

    float depthValue;
    public CameraClear clearFlags = CameraClear.SolidColor;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    public int cullingMask = Layers.AllMask;
    /// <summary>Normalised viewport (x, y, width, height) with origin at the bottom left.</summary>
    public Vector4 rect = new(0, 0, 1, 1);
    /// <summary>Draw into this texture instead of the screen; its size is then the camera's screen size.</summary>
    public RenderTexture? targetTexture;
    /// <summary>
    /// A colour-style material whose grade (all but its vignette) this camera's shaders apply to what they draw,
    /// and its clear colour gets, so that the pass showing the picture need not; null draws colours as they are.
    /// </summary>
    public Material? outputGrade;

    /// <summary>The enabled camera tagged "MainCamera" with the lowest depth, else the enabled camera with the lowest depth.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = Runtime.Current?.Rendering.Cameras;
            if (cameras == null || cameras.Count == 0) return null;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].GameObject.Tag == "MainCamera") return cameras[i];
            return cameras[0];
        }
    }

    /// <summary>The enabled cameras on active objects in drawing order (rising depth, then creation order); a live view.</summary>
    public static IReadOnlyList<Camera> allCameras => Runtime.Current?.Rendering.Cameras ?? Array.Empty<Camera>();

    /// <summary>
    /// How far objects of each layer are drawn (index = layer number); 0 or a missing entry means the far clip
    /// plane. Small things (trees, houses, cars) stop drawing well before the horizon.
    /// </summary>
    public float[] layerCullDistances = new float[32];

    internal override void Register(Runtime engine, bool on)
    {
        if (on) engine.Rendering.Join(this);
        else engine.Rendering.Leave(this);
    }

    Vector2 ScreenSize => targetTexture != null
        ? new Vector2(targetTexture.Width, targetTexture.Height)
        : Runtime.Current is { } e ? new Vector2(e.Input.ScreenWidth, e.Input.ScreenHeight) : new Vector2(1280, 720);

    public float PixelWidth => ScreenSize.X * rect.Z;
    public float PixelHeight => ScreenSize.Y * rect.W;
    public float Aspect => PixelHeight <= 0 ? 1f : PixelWidth / PixelHeight;

    /// <summary>Draws this camera now into its target (also when disabled); false when this run draws no pixels.</summary>
    public bool Render() => Graphics.Device.RenderCamera(this);

    /// <summary>
    /// Draws the faces of <paramref name="faceMask"/> (bit f for <see cref="CubemapFace"/> f) from this camera's
    /// position into the cube map's texels, which can then be read and changed before <see cref="Cubemap.Apply"/>.
    /// False when this run draws no pixels (the texels stay as they were).
    /// </summary>
    public bool RenderToCubemap(Cubemap cubemap, int faceMask = 63) => Graphics.Device.RenderToCubemap(this, cubemap, faceMask);

    /// <summary>The rotation a camera takes to draw one cube face, so its image lands on the face's texels.</summary>
    public static Quaternion CubeFaceRotation(CubemapFace face) => face switch
    {
        CubemapFace.PositiveX => EulerMath.LookRotation(Vector3.UnitX, Vector3.UnitY),
        CubemapFace.NegativeX => EulerMath.LookRotation(-Vector3.UnitX, Vector3.UnitY),
        CubemapFace.PositiveY => EulerMath.LookRotation(Vector3.UnitY, -Vector3.UnitZ),
        CubemapFace.NegativeY => EulerMath.LookRotation(-Vector3.UnitY, Vector3.UnitZ),
        CubemapFace.NegativeZ => EulerMath.LookRotation(-Vector3.UnitZ, Vector3.UnitY),
        _ => Quaternion.Identity,
    };
}
