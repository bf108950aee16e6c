using System.Numerics;
using Skyrift.Engine;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.UI;

/// <summary>The pulsing badge over a control that a tutorial step asks the player to press.</summary>
public static class TutorialMarkers
{
    /// <summary>The airbase's menu buttons by the tutorial steps whose lesson opens their window.</summary>
    public static readonly IReadOnlyDictionary<string, int[]> WindowButtonSteps = new Dictionary<string, int[]>
    {
        ["Hangar"] = [31], ["Economy"] = [51], ["Structures"] = [52], ["Skills"] = [53], ["Pilots"] = [54, 57], ["Upgrades"] = [55], ["Planes"] = [56],
        ["MissionType"] = [13, 34, 62, 63],
    };

    /// <summary>Puts the badges of its steps over a menu button.</summary>
    public static void AttachForButton(GameObject button, string name)
    {
        if (!WindowButtonSteps.TryGetValue(name, out var steps)) return;
        foreach (int step in steps) Attach(button, step);
    }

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
