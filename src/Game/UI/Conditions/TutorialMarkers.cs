using System.Numerics;
using Skyrift.Engine;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.UI;

/// <summary>The pulsing badge over a control that a tutorial step asks the player to press.</summary>
public static class TutorialMarkers
{
    /// <summary>The airbase's main buttons by the tutorial step that points at them.</summary>
    public static readonly IReadOnlyDictionary<string, int> WindowButtonSteps = new Dictionary<string, int>
    {
        ["Hangar"] = 31, ["Planes"] = 51, ["Upgrades"] = 52, ["Pilots"] = 53, ["MissionType"] = 54, ["Paint"] = 55, ["Tokens"] = 56, ["Economy"] = 57,
    };

    public const int PlaneStateStep = 33;

    /// <summary>A badge just above the control (no hit area, so the control stays pressable), shown at that step only.</summary>
    public static ShowWhenTutorial Attach(GameObject control, int step, float above = 0.5f)
    {
        var badge = Panel("TutorialMarker", control.Transform, new Vector3(0f, above, -0.15f), new Vector2(0.5f, 0.22f), Gold, round: true);
        var marker = badge.AddComponent<ShowWhenTutorial>();
        marker.step = step;
        return marker;
    }
}
