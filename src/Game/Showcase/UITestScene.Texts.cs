/*
 * Fills the right side with text effects, a wiggling icon, two tabbed pages and a delayed text.
 * Each piece is a text, quad or button from the kit with toolkit components added and configured,
 * so the behaviour runs in those and this code only sets it up.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

public static partial class UITestScene
{
    const string Paragraph = "The squadron took off at dawn from the island strip, climbed through the broken cloud and turned " +
        "north towards the convoy. Every line of this paragraph but its last is stretched to the width of its box.";

    static void Texts(Transform root)
    {
        var text = UIKit.Text(Paragraph, new Vector3(3.2f, 3.35f, 0f), 0.25f, new Color(0.9f, 0.92f, 0.96f), root);
        // The kit centres its texts; this anchor makes the position the upper left corner, so the
        // box runs from x = 3.2 to 7.4.
        text.anchor = TextAnchor.UpperLeft;
        text.alignment = TextAlignment.Left;
        var wrap = text.GameObject.AddComponent<MUI_setup_LineBreak>();
        // Character widths are ink widths, a little under the pen's advance; the box leaves room for that.
        wrap.wantedWidth = 4.2f;
        wrap.justifyLines = true;

        var shadowed = UIKit.Text("A shadowed text", new Vector3(5.2f, 0.9f, 0f), 0.42f, new Color(1f, 0.86f, 0.5f), root);
        var blinking = UIKit.Text("Blinking", new Vector3(5.2f, 0.25f, 0f), 0.32f, Color.White, root);
        var shadow = shadowed.GameObject.AddComponent<MUI_CreateTextShadow>();
        shadow.myText = blinking;
        // The wheel outside the list zooms the icon; at the origin of its place it stays put.
        var pivot = GameObject.Create("IconPlace", new Vector3(7.6f, 0.9f, 0f), Quaternion.Identity);
        pivot.Transform.SetParent(root, false);
        var icon = UIKit.Quad("Icon", Vector3.Zero, new Vector2(0.6f, 0.6f), UIKit.Mat("checkbox_on"), pivot.Transform);
        var shake = icon.AddComponent<ShakeIcon>();
        (shake.stopTime, shake.stopedTime) = (1.5f, 1.5f);
        var zoom = icon.AddComponent<MUI_zoom>();
        zoom.hideOnStart = false;

        var pageA = UIKit.Text("Page A: the hangar", new Vector3(5.2f, -1.15f, 0f), 0.28f, Color.White, root).GameObject;
        var pageB = UIKit.Text("Page B: the barracks", new Vector3(5.2f, -1.15f, 0f), 0.28f, Color.White, root).GameObject;
        // Both pages share one place, so just one may be active; Page A is the one showing at the
        // start.
        pageB.SetActive(false);
        Tab("Tab A", 4.3f, pageA, pageB, root);
        Tab("Tab B", 6.1f, pageB, pageA, root);

        var popIn = UIKit.Text("Popped in after 1.5 s", new Vector3(5.2f, -1.75f, 0f), 0.26f, new Color(0.6f, 0.95f, 0.6f), root).GameObject;
        popIn.SetActive(false);
        // The delay sits on the active root, as a component on the hidden text would not be
        // running to wake it.
        var delay = root.GameObject.AddComponent<DelayedActivateObject>();
        delay.objects.Add(popIn);
        delay.delaySec = 1.5f;
    }

    /// <summary>
    /// A tab hides only the page it is given, so a third page would have to join the hide lists of
    /// the other two.
    /// </summary>
    static void Tab(string label, float x, GameObject show, GameObject hide, Transform root)
    {
        var tab = UIKit.Button(label, new Vector3(x, -0.5f, 0f), new Vector2(1.6f, 0.6f), root).GameObject.AddComponent<MUI_click_ShowHideObjects>();
        tab.objectToShow.Add(show);
        tab.objectToHide.Add(hide);
    }
}
