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

    public TextMesh? text;
    public GameObject? bkg;
    /// <summary>Game time at which the banner hides itself.</summary>
    public float time = 30000f;
    /// <summary>The background must be fitted to the text after this frame.</summary>
    public bool updateBkg;

    IMissionBanner? previous;

    public static Message? inst { get => State.inst; set => State.inst = value; }

    protected override void Awake()
    {
        inst = this;
        previous = PlayerFlightLinks.Banner;
        PlayerFlightLinks.Banner = this;
        if (MissionGenerator.nightMission && text) text!.color = new Color(1f, 1f, 1f, 0.5f);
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

    void ShowNow(string line, float delay)
    {
        // Nothing of the flight speaks over the window of a won or lost mission.
        if (FlightServices.Mission.over) return;
        Transform.LocalScale = Vector3.One;
        time = Time.time + delay;
        text?.GameObject.SetActive(true);
        bkg?.SetActive(true);
        if (text) text!.text = line;
        updateBkg = true;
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
        if (bkg.ActiveInHierarchy) bkg.SendMessage("Calculate");
    }
}
