using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>
/// The plane-list window: a grid of plane tags, three to a row. The tag template lies three levels under the
/// window's close button and two under its shop-view button, the objects a tag's click tells.
/// </summary>
public static class HangarListLook
{
    static readonly Color Paper = new(0.94f, 0.92f, 0.84f), Gold = new(0.98f, 0.82f, 0.4f);
    const float GridScale = 0.3f;

    public static GameObject Build(Transform panel)
    {
        var window = new GameObject("PlaneList");
        window.Transform.SetParent(panel, false);
        window.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        UIKit.Quad("ListBackground", new Vector3(0f, 0.05f, 0.2f), new Vector2(7.2f, 4.1f), new Material("UnlitTransparent") { color = new Color(0.08f, 0.1f, 0.1f, 0.93f) }, window.Transform);
        HangarLook.Label(Trl.Get("tHangarList"), new Vector3(0f, 1.72f, 0f), 0.12f, Gold, window.Transform);

        var close = PlainButton("Close", "tHangarBack", new Vector3(2.9f, -1.72f, 0f), new Vector2(1.1f, 0.34f), window.Transform);
        close.AddComponent<MUI_click_ShowHideObjects>().objectToHide.Add(window);
        var shopView = PlainButton("ShopView", "tHangarShop", new Vector3(-5.5f, 0f, 0f), new Vector2(1.6f, 0.34f), close.Transform);
        shopView.AddComponent<MUI_click_ShowHideObjects>().objectToHide.Add(window);

        var grid = new GameObject("Grid");
        grid.Transform.SetParent(shopView.Transform, false);
        grid.Transform.Position = window.Transform.Position;
        grid.Transform.LocalScale = new Vector3(GridScale, GridScale, 1f);
        window.AddComponent<PlanesListBase>().planeTag = Tag(grid.Transform);
        window.SetActive(false);
        return window;
    }

    /// <summary>A button whose own object is unscaled, so objects under it keep their size; the plate is a child.</summary>
    static GameObject PlainButton(string name, string key, Vector3 at, Vector2 size, Transform parent)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider>().size = new Vector3(size.X, size.Y, 0.1f);
        var plate = UIKit.Quad("Plate", Vector3.Zero, size, UIKit.Mat("button"), go.Transform);
        UIKit.Label(Trl.Get(key), plate.Transform, 0.1f);
        return go;
    }

    // A tag in grid units: 4.2 × 2.6, three to a row 4.44 apart.
    static GameObject Tag(Transform grid)
    {
        var tag = UIKit.Quad("PlaneTag", new Vector3(-4.44f, 3.6f, -0.1f), new Vector2(4.2f, 2.6f), UIKit.Mat("button"), grid);
        tag.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.1f);
        var t = tag.AddComponent<PlaneTagBase>();
        var portrait = UIKit.Quad("Icon", new Vector3(0f, 0.05f, -0.02f), new Vector2(0.8f, 0.4f), new Material("UnlitTransparent"), tag.Transform);
        t.portrait = portrait.GetComponent<MeshRenderer>();
        t.tn = Text(tag.Transform, new Vector3(0f, 0.36f, -0.05f), 0.085f, Paper);
        t.tp = Text(tag.Transform, new Vector3(0f, -0.33f, -0.05f), 0.08f, Gold);
        t.ts = Text(tag.Transform, new Vector3(0f, -0.33f, -0.05f), 0.065f, Paper);
        return tag;
    }

    static TextMesh Text(Transform tag, Vector3 at, float size, Color color)
    {
        var text = UIKit.Label("", tag, size);
        text.Transform.LocalPosition = at;
        text.color = color;
        return text;
    }
}
