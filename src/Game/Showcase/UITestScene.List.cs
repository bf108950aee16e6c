/*
 * Builds a column of pressable rows that is taller than its window and scrolls within it. ListTop
 * and ListBottom feed the scroll range, the scroll's boundary and the clipping, so the three stay
 * in step when the window changes.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

public static partial class UITestScene
{
    public const int Rows = 40;
    const float RowStep = 0.55f, ListTop = 3.1f, ListBottom = -2.9f, ListX = -0.4f;

    static void List(Transform root, UITestReadout readout)
    {
        // The heading spells out 40, so it has to change together with Rows.
        UIKit.Text("40 rows: drag or wheel", new Vector3(ListX, 3.55f, 0f), 0.26f, new Color(0.95f, 0.85f, 0.6f), root);
        var list = GameObject.Create("List", new Vector3(ListX, ListTop - RowStep / 2f, 0f), Quaternion.Identity);
        list.Transform.SetParent(root, false);
        for (int i = 0; i < Rows; i++)
        {
            var row = UIKit.Button($"Row {i + 1}", new Vector3(0f, -i * RowStep, 0f), new Vector2(3.4f, 0.48f), list.Transform);
            var pick = row.GameObject.AddComponent<MUI_click_CallFunction_SelfName>();
            pick.objectToCall = readout.GameObject;
            pick.functionToCall = nameof(UITestReadout.Picked);
        }
        // 40 rows of 0.55 are 22 high; less the window of 6 that leaves 16 to scroll, enough to
        // lift the last row's slot to ListBottom. Below 11 rows the range would turn negative.
        float window = ListTop - ListBottom, range = Rows * RowStep - window;
        var scroll = list.AddComponent<MUI_Scroll>();
        scroll.SetSize(0f, range);
        scroll.SetOffset(0f, range / 2f);
        scroll.speed = 20f;
        scroll.scaleSpeed = true;
        scroll.useBoundary = true;
        scroll.boundary = ScreenFractions(ListX - 2f, ListBottom, ListX + 2f, ListTop);
        var clip = list.AddComponent<ClipRows>();
        (clip.top, clip.bottom) = (ListTop, ListBottom);
    }

    /// <summary>A rectangle of root units as fractions of the screen (left, bottom, right, top).</summary>
    static Vector4 ScreenFractions(float left, float bottom, float right, float top)
    {
        // At 16:9 half the width is 5 * 16 / 9 = 8.89, so a left edge at -2.4 becomes 0.365. Max
        // keeps a height of 0 out of the division.
        float halfWidth = HalfHeight * MUI_Screen.width / Math.Max(1, MUI_Screen.height);
        return new Vector4((left + halfWidth) / (2f * halfWidth), (bottom + HalfHeight) / (2f * HalfHeight),
            (right + halfWidth) / (2f * halfWidth), (top + HalfHeight) / (2f * HalfHeight));
    }
}
