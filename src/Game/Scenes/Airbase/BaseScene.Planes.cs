using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    const float TagScale = 0.55f;

    /// <summary>
    /// The plane list in the planes window: a grid of plane tags, three to a row. The tag template lies three
    /// levels under the window's close button and two under its shop-view button, the objects a tag's click
    /// tells: both close the list and turn to the hangar, the shop-view button in shop mode.
    /// </summary>
    static void PlaneList(BaseWindows w, BaseMenu menu)
    {
        var window = w.byName["Planes"];
        var close = window.Transform.Find("Close")!.GameObject;
        Switches(close, w.hangar, window);
        Calls(close, menu, nameof(BaseMenu.Hangar));
        var shopView = Button("ShopView", "tHangarShop", close.Transform, Vector3.Zero, new Vector2(2.6f, 0.6f), Brass, 0.22f);
        shopView.Transform.Position = window.Transform.Position + new Vector3(-2.6f, -2.75f, -0.05f);
        Switches(shopView, w.hangar, window);
        Calls(shopView, menu, nameof(BaseMenu.Hangar));
        var grid = Node("Grid", shopView.Transform, Vector3.Zero);
        grid.Transform.Position = window.Transform.Position + new Vector3(0f, 0f, -0.1f);
        grid.Transform.LocalScale = new Vector3(TagScale, TagScale, 1f);
        PadFocus(window, close);
        window.AddComponent<PlanesListBase>().planeTag = Tag(grid.Transform);
    }

    // A tag in grid units: 4.2 × 2.5, three to a row 4.44 apart, the first row under the window's title bar; three
    // rows fill the window down to the shop-view button.
    static GameObject Tag(Transform grid)
    {
        var tag = Panel("PlaneTag", grid, new Vector3(-4.44f, 2.6f, 0f), new Vector2(4.2f, 2.5f), Steel, round: true);
        tag.AddComponent<BoxCollider>().size = new Vector3(4.2f, 2.5f, 0.1f);
        tag.AddComponent<ControllerSelectable>();
        var t = tag.AddComponent<PlaneTagBase>();
        var icon = Node("Icon", tag.Transform, new Vector3(0f, 0.05f, -0.02f));
        icon.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(2.4f, 1.1f);
        t.portrait = icon.AddComponent<MeshRenderer>();
        t.portrait.sharedMaterial = new Material("PlaneIcon");
        t.tn = Text("", tag.Transform, new Vector3(0f, 0.85f, -0.05f), 0.36f, Ink);
        t.tp = Text("", tag.Transform, new Vector3(0f, -0.85f, -0.05f), 0.34f, Gold);
        // The state reads nearly as large as the price: a long one takes two lines below the icon.
        t.ts = Text("", tag.Transform, new Vector3(0f, -0.88f, -0.05f), 0.32f, Ink);
        t.ts.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 2.9f;
        // Long names and states shrink to stay clear of the tag's round ends.
        foreach (var (text, lines) in new[] { (t.tn, 1), (t.tp, 1), (t.ts, 2) })
        {
            var fit = text.GameObject.AddComponent<MUI_setup_TextArea>();
            (fit.W, fit.H) = (2.9f, 0.5f + 0.2f * (lines - 1));
        }
        return tag;
    }
}
