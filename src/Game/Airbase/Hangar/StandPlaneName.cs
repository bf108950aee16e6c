using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>
/// Names the owned plane a window acts on, the plane on the hangar stand, so an upgrade, a paint or a seat is
/// never bought for a plane the player did not mean. Follows the stand and the language.
/// </summary>
public sealed class StandPlaneName : Component
{
    /// <summary>A translation key with {0} for the plane's name; empty shows the name alone.</summary>
    public string format = "";

    TextMesh? text;
    PlayerPlane? shown;
    string language = "";

    protected override void Awake() => text = GetComponent<TextMesh>();

    protected override void OnEnable() => shown = null;

    protected override void Update()
    {
        if (text == null || (PlayerPlanes.playerPlane == shown && Trl.current == language)) return;
        shown = PlayerPlanes.playerPlane;
        language = Trl.current;
        text.text = Text(shown, format);
        GameObject.SendMessage("TextChanged");
    }

    /// <summary>The line for that plane: its name, in the format when one is given; empty without a plane.</summary>
    public static string Text(PlayerPlane? plane, string format)
    {
        string name = plane?.GetPlaneName() ?? "";
        return name.Length == 0 || format.Length == 0 ? name : Trl.GetFormat(format, name);
    }
}
