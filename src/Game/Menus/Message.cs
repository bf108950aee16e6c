using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// The mission banner: a few lines of text on a background fitted to them after the frame, growing down
/// from its anchor, shown until a time-out on the game clock or until hidden. Scenes without a banner make
/// every call do nothing. It is the flight controller's banner while it is in the scene.
/// </summary>
public sealed partial class Message : Component, IMissionBanner
{
    /// <summary>The background's margins round the text, in interface units.</summary>
    public const float MarginX = 0.36f, MarginY = 0.08f;
    /// <summary>What each top corner keeps for its own buttons (the flight menu, the plane counter), in interface units.</summary>
    public const float CornerReserve = 1.55f;
    /// <summary>The narrowest wrap, so a tiny window still reads a few words a line.</summary>
    public const float LeastWidth = 1.5f;
    const string FitMessage = "Calculate";
    // Room made while the scene loads for the longest lines a banner shows (a mission's objectives).
    const int BannerGlyphs = 256;

    public TextMesh? text;
    public GameObject? bkg;
    /// <summary>The interface camera whose width a text with a line break wraps to; none leaves lines as they come.</summary>
    public Camera? view;
    /// <summary>Game time at which the banner hides itself.</summary>
    public float time = 30000f;
    /// <summary>The background must be fitted to the text after this frame.</summary>
    public bool updateBkg;

    IMissionBanner? previous;

    /// <summary>The line last shown, as it was given (the text itself may carry the wrap's breaks).</summary>
    public string Line { get; private set; } = "";

    public static Message? inst { get => State.inst; set => State.inst = value; }

    protected override void Awake()
    {
        inst = this;
        previous = PlayerFlightLinks.Banner;
        PlayerFlightLinks.Banner = this;
        if (MissionGenerator.nightMission && text) text!.color = new Color(1f, 1f, 1f, 0.5f);
        // The background is fitted by a message: its receivers are found while the scene loads, not at the first banner.
        if (bkg != null) GameObject.Engine.Messages.Prepare(bkg, FitMessage);
        if (text) text!.ReserveGlyphs(BannerGlyphs);
        HideNow();
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
        if (ReferenceEquals(PlayerFlightLinks.Banner, this)) PlayerFlightLinks.Banner = previous!;
    }

    public static void Show(string line) => Show(line, 10000f);

    public static void Show(string line, float delay)
    {
        if (inst) inst!.ShowNow(line, delay);
    }

    public static void Hide()
    {
        if (inst) inst!.HideNow();
    }

    public static bool IsVisible() => inst && inst!.text && inst.text!.GameObject.ActiveSelf;

    void IMissionBanner.Show(string line) => Show(line);
    void IMissionBanner.Show(string line, float seconds) => Show(line, seconds);
    void IMissionBanner.Hide() => Hide();
    bool IMissionBanner.IsVisible() => IsVisible();
    void IMissionBanner.Prepare(string line) => PrepareLine(line);

    /// <summary>
    /// Wraps a line the flight shows soon, then puts the shown text back: the text is switched on for the
    /// moment, so that its wrap is made and keeps the result for the show.
    /// </summary>
    public void PrepareLine(string line)
    {
        if (!text) return;
        var go = text!.GameObject;
        bool active = go.ActiveSelf;
        var shown = text.text;
        go.SetActive(true);
        text.text = line;
        Wrap();
        text.text = shown;
        go.SetActive(active);
    }

    void ShowNow(string line, float delay)
    {
        // Nothing of the flight speaks over the window of a won or lost mission.
        if (FlightServices.Mission.over) return;
        Transform.LocalScale = Vector3.One;
        time = Time.time + delay;
        text?.GameObject.SetActive(true);
        bkg?.SetActive(true);
        Line = line;
        if (text) text!.text = line;
        Wrap();
        updateBkg = true;
    }

    /// <summary>The width between the top corners' buttons, less the background's margins.</summary>
    public float WrapWidth() => view == null ? 0f : MathF.Max(LeastWidth, 2f * (view.orthographicSize * view.Aspect - CornerReserve) - MarginX);

    void Wrap()
    {
        if (view == null || text?.GetComponent<MUI_setup_LineBreak>() is not { } wrap) return;
        wrap.wantedWidth = WrapWidth() / MathF.Max(text!.Transform.Parent?.LossyScale.X ?? 1f, 1e-4f);
        wrap.BreakNow();
    }

    void HideNow()
    {
        time = Time.time + 100000f;
        bkg?.SetActive(false);
        text?.GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (updateBkg) UpdateBkg();
        if (time < Time.time) HideNow();
        KeepClear();
    }

    /// <summary>Fits the background round the text and hangs both below the anchor.</summary>
    public void UpdateBkg()
    {
        updateBkg = false;
        if (!text || bkg == null) return;
        var size = text!.localBounds.Size * text.Transform.LossyScale;
        float s = MUI_data.scale;
        float height = (size.Y + MarginY) / s;
        bkg.Transform.LocalScale = new Vector3((size.X + MarginX) / s, height, MathF.Max(size.Z, 0.01f) / s);
        text.Transform.LocalPosition = text.Transform.LocalPosition with { Y = -height / 2f };
        bkg.Transform.LocalPosition = bkg.Transform.LocalPosition with { Y = -height / 2f };
        if (bkg.ActiveInHierarchy) bkg.SendMessage(FitMessage);
    }
}
