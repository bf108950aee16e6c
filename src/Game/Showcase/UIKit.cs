using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>Builders of 3D interface pieces from the packaged interface materials.</summary>
public static class UIKit
{
    /// <summary>
    /// The opening of a toolkit showcase: the run objects, the interface set-up, an interface camera that takes
    /// the pointer and keeps <paramref name="halfHeight"/> root units above the centre, and the scaled root.
    /// </summary>
    public static GameObject ScaledRoot(float halfHeight, out Camera camera)
    {
        RunObjects.EnsureCreated();
        new GameObject("MUI_Init").AddComponent<MUI_Init>();
        camera = Scenes.SceneKit.InterfaceCamera(new Color(0.07f, 0.09f, 0.12f));
        camera.GameObject.AddComponent<MUI_Input>();
        Menus.FadeLook.Attach(camera);
        var root = new GameObject("Interface");
        root.AddComponent<MUI_setup_Scaler>();
        camera.GameObject.AddComponent<ViewFollowsScale>().halfHeight = halfHeight;
        return root;
    }

    public static Material Mat(string name) => Assets.Load<Material>("materials/ui/" + name) ?? new Material("Unlit");

    /// <summary>A quad of the given size on the interface layer; a smaller z is nearer the camera.</summary>
    public static GameObject Quad(string name, Vector3 position, Vector2 size, Material material, Transform? parent = null)
    {
        var go = GameObject.Create(name, position, Quaternion.Identity);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Layer = Layers.UI;
        go.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1f, 1f);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A pressable plate with a label that keeps an even world scale under the plate's stretch.</summary>
    public static MUI_click_Effect Button(string label, Vector3 position, Vector2 size, Transform? parent = null, string look = "button")
    {
        var go = Quad(label, position, size, Mat(look), parent);
        go.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.1f);
        var effect = go.AddComponent<MUI_click_Effect>();
        effect.material = Mat("button_pressed");
        effect.materialDisabled = Mat("button_disabled");
        Label(label, go.Transform, 0.26f);
        return effect;
    }

    /// <summary>A centred text under a stretched parent, evened out by its text-scale set-up.</summary>
    public static TextMesh Label(string text, Transform parent, float characterSize)
    {
        var t = Text(text, Vector3.Zero, characterSize, Color.White, parent);
        var s = parent.LossyScale;
        t.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        t.Transform.LocalScale = new Vector3(1f / s.X, 1f / s.Y, 1f);
        t.GameObject.AddComponent<MUI_setup_TextScale>();
        return t;
    }

    /// <summary>A centred 3D text, placed in its parent's units.</summary>
    public static TextMesh Text(string text, Vector3 position, float characterSize, Color color, Transform? parent = null)
    {
        var t = Scenes.SceneKit.Text(text, position, characterSize, color);
        if (parent != null) t.Transform.SetParent(parent, false);
        t.anchor = TextAnchor.MiddleCenter;
        t.alignment = TextAlignment.Center;
        return t;
    }

    /// <summary>A track with a knob that the slider makes its child.</summary>
    public static Transform Knob(Vector3 position, float size)
    {
        var knob = Quad("Knob", position, new Vector2(size, size), Mat("slider_knob"));
        return knob.Transform;
    }
}
