using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// Mirrors groups of the touch layout from one side of the screen to the other, once after the scene starts,
/// when the player asked for swapped sides. Desktop builds never swap. A group held at a screen edge swaps
/// its edge; its labels name their controls again afterwards.
/// </summary>
public sealed class SwitchInterfaceSides : Component
{
    /// <summary>The groups to mirror.</summary>
    public List<Transform> tran = new();

    /// <summary>Whether the sides are swapped in this build and by the player's setting.</summary>
    public static bool IsCheckSwitchSides => !Platform.standalone && MUI_data.Get(eCheck.switchInterfaceSides);

    protected override void Start() => StartRoutine(AfterAFrame());

    IEnumerator AfterAFrame()
    {
        yield return null;
        if (IsCheckSwitchSides) SwitchSides();
    }

    public void SwitchSides()
    {
        foreach (var t in tran)
        {
            if (t == null) continue;
            Mirror(t);
            for (int i = 0; i < t.ChildCount; i++) Mirror(t.GetChild(i));
            foreach (var label in t.GameObject.GetComponentsInChildren<ControllerShortcut>(true)) label.UpdateText();
        }
    }

    static void Mirror(Transform t)
    {
        if (t.GameObject.GetComponent<ScreenAnchor>() is { } anchor) anchor.side = -anchor.side;
        t.LocalPosition = t.LocalPosition with { X = -t.LocalPosition.X };
    }
}
