using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The full-screen colour pass of a scene: the scene camera draws into an off-screen texture (at a fraction of
/// the screen on dense displays) and a quad before the interface camera shows it through one of ten style
/// materials. The style is chosen by the callers (the mission, the airbase, the message box).
/// </summary>
public sealed partial class ColorSetup : Component
{
    public const string MaterialPath = "materials/COLOR_STYLE/COLOR_STYLE_";
    public const int StyleCount = 10;
    const float RestGain = 3f;

    public GameObject? quad;
    public Camera? cam;
    public Camera? cam2;
    public float resolution = -1f;
    Renderer? quadr;
    // Where the level has the world grade its own output: the quad's plain copy of the picture.
    const string CopyShader = "ColorStyleCopy";
    Material? copy;
    bool worldGrades;
    CameraClear camClear = CameraClear.SolidColor;
    (bool Enabled, int Width, int Height, int Level) built = (false, -1, -1, -1);

    public static RenderTexture? renderTexture { get => State.renderTexture; private set => State.renderTexture = value; }
    public static Material?[]? materials { get => State.materials; private set => State.materials = value; }
    public static int colorStyle { get => State.colorStyle; private set => State.colorStyle = value; }
    public static ColorSetup? instance { get => State.instance; private set => State.instance = value; }

    /// <summary>False only while the developer toolbox exists with its colour-pass switch on.</summary>
    public static bool IsEnabled => !(TestingHelper.instance is { } t && t.dontUseColorSetup);

    protected override void Awake()
    {
        quadr = quad?.GetComponent<Renderer>();
        if (cam != null) camClear = cam.clearFlags;
    }

    protected override void OnEnable()
    {
        instance = this;
        resolution = -1f;
        quad?.SetActive(IsEnabled);
        Change();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        ReleaseTexture();
    }

    protected override void Update()
    {
        if (Settings() != built) Change();
        else if (built.Enabled) FitQuad();
        if (materials?[colorStyle] is { } material && cam != null && RenderSettings.sun is { } sun)
        {
            float m = MathF.Min(0f, Vector3.Dot(sun.Transform.Forward, cam.Transform.Forward));
            material.SetFloat("_gain", RestGain - 0.6f * m * m);
        }
    }

    /// <summary>
    /// Puts a pass on a scene: the quad goes as the first child of the interface camera, at its far end and on
    /// its layer, and the world camera draws before it.
    /// </summary>
    public static ColorSetup AddTo(Camera interfaceCamera, Camera world, Camera? world2 = null)
    {
        var q = GameObject.Create("ColorStyleQuad", Vector3.Zero, Quaternion.Identity);
        q.Layer = Layers.UI;
        q.Transform.SetParent(interfaceCamera.Transform, false);
        q.Transform.LocalPosition = new Vector3(0f, 0f, interfaceCamera.farClipPlane * 0.9f);
        q.AddComponent<MeshFilter>().sharedMesh = MeshShapes.Quad(1f, 1f);
        q.AddComponent<MeshRenderer>();
        if (world.depth >= interfaceCamera.depth) world.depth = interfaceCamera.depth - 1f;
        var holder = new GameObject("ColorSetup");
        holder.SetActive(false);
        var pass = holder.AddComponent<ColorSetup>();
        (pass.quad, pass.cam, pass.cam2) = (q, world, world2);
        holder.SetActive(true);
        return pass;
    }

    /// <summary>Records the style and puts its material on the current pass's quad.</summary>
    public static void Set(int style)
    {
        Init();
        colorStyle = Math.Clamp(style, 0, StyleCount - 1);
        instance?.ApplyStyle();
    }

    /// <summary>"" without a pass, else the off-screen texture's size as "W x H" without spaces.</summary>
    public static string GetResolutionText()
    {
        if (instance is not { } pass) return "";
        var (w, h) = pass.TextureSize();
        return w + "x" + h;
    }

    /// <summary>Loads the style materials once per run; a path that loads nothing leaves its slot empty.</summary>
    static void Init()
    {
        if (materials != null) return;
        var list = new Material?[StyleCount];
        // Own copies: the pass writes its texture and gain into them, and loaded assets are shared.
        for (int i = 0; i < StyleCount; i++) list[i] = Assets.Load<Material>(MaterialPath + i) is { } m ? new Material(m) : null;
        materials = list;
    }

    // The quality level sizes and samples the texture, so a change of level rebuilds the pass like a resize.
    static (bool, int, int, int) Settings() => (IsEnabled, Device.Current.ScreenWidth, Device.Current.ScreenHeight, QualitySettings.GetQualityLevel());
}
