using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The loading fade on a scene's "MUI_Camera": a full-screen overlay that clears when the scene opens and darkens
/// before the next one loads, with a loading hint and the moving dots on it while it is dark. It runs on the game clock, so a stopped
/// clock holds it. The newest fade is the game's screen fade.
/// </summary>
public sealed partial class Fade : Component, IScreenFade
{
    /// <summary>Frames the overlay stays opaque before a fade-in starts counting.</summary>
    public const int HoldBeforeIn = 15;
    /// <summary>Frames the overlay stays opaque after a fade-out has ended.</summary>
    public const int HoldAfterOut = 2;
    public const string NoFadeError = "Add Fade Script to MUI_Camera object";

    public Renderer? screen;
    public TextMesh? textM;
    public TextMesh? textS;
    public LoadingDots? dots;
    public bool fadeInOnAwake = true;
    public bool fade;
    public bool fadeIn;
    public Color color = new(0.5f, 0.5f, 0.5f, 1f);
    public float StartTime = -2f;
    public float duration = 1f;
    public int black;
    public Color textColor;
    public Color textShadowColor;

    static readonly Logger log = Log.For("Menus");

    public static Fade? instance => State.instance is { } f && f ? f : null;

    protected override void Awake()
    {
        State.instance = this;
        ScreenFadeLink.Current = this;
        ShowScreen(false);
        if (textM != null) textColor = textM.color;
        if (textS != null) textShadowColor = textS.color;
        if (fadeInOnAwake) In(2f);
    }

    protected override void OnDestroy()
    {
        if (State.instance == this) State.instance = null;
        if (ReferenceEquals(ScreenFadeLink.Current, this)) ScreenFadeLink.Current = null!;
    }

    protected override void Update() => Step();

    /// <summary>Darkens the screen over the time and draws a new hint.</summary>
    public static void Out(float time)
    {
        if (Missing(out var f)) return;
        f.fade = true;
        f.fadeIn = false;
        f.StartTime = Time.time;
        f.duration = time;
        f.ShowScreen(true);
        f.Step();
        ChangeHint();
        f.SetText(text);
    }

    /// <summary>Clears the screen over the time after holding it opaque for <see cref="HoldBeforeIn"/> frames.</summary>
    public static void In(float time)
    {
        if (Missing(out var f)) return;
        f.fade = true;
        f.fadeIn = true;
        f.StartTime = Time.time;
        f.black = HoldBeforeIn;
        f.duration = time;
        f.ShowScreen(true);
        f.Step();
        f.SetText(text);
    }

    public static bool IsFadingIn() => instance is { } f && f.fade && f.fadeIn;

    public static bool IsFadingOut() => instance is { } f && f.fade && !f.fadeIn;

    /// <summary>The overlay's opacity while it shows, else 0.</summary>
    public static float GetVal() => instance is { } f ? ((IScreenFade)f).GetVal() : 0f;

    bool IScreenFade.IsFadingIn() => fade && fadeIn;
    float IScreenFade.GetVal() => screen != null && screen.Enabled ? color.a : 0f;
    void IScreenFade.Out(float seconds) => Out(seconds);

    void Step()
    {
        if (black > 0)
        {
            black--;
            color.a = 1f;
            Apply();
            StartTime = Time.time;
            return;
        }
        if (!fade)
        {
            ShowScreen(false);
            return;
        }
        float t = duration > 0f ? Math.Clamp((Time.time - StartTime) / duration, 0f, 1f) : 1f;
        color.a = t;
        if (t >= 1f)
        {
            fade = false;
            black = HoldAfterOut;
        }
        if (fadeIn)
        {
            color.a = 1f - t;
            black = 0;
        }
        Apply();
    }

    void Apply()
    {
        if (screen?.sharedMaterial is { } m) m.SetColor(Material.ColorName, color);
        // The hint is gone before the screen is half clear, so it never lies over the controls coming into view.
        float hint = Math.Clamp(color.a * 2f - 1f, 0f, 1f);
        if (textM != null) textM.color = textColor with { a = textColor.a * hint };
        if (textS != null) textS.color = textShadowColor with { a = textShadowColor.a * hint };
        if (dots != null) dots.visibility = hint;
    }

    void ShowScreen(bool on)
    {
        if (screen != null) screen.Enabled = on;
        if (textM != null) textM.GameObject.SetActive(on);
        if (textS != null) textS.GameObject.SetActive(on);
        if (dots != null) dots.GameObject.SetActive(on);
    }

    /// <summary>Puts the text into the hint and its shadow.</summary>
    public void SetText(string t)
    {
        if (textM != null) textM.text = t;
        if (textS != null) textS.text = t;
        FitHint();
    }

    static bool Missing(out Fade f)
    {
        f = instance!;
        if (f != null) return false;
        log.Error(NoFadeError);
        return true;
    }
}
