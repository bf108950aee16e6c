using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Scenes;

/// <summary>Small builders that the game's and the showcase scenes share: their cameras and texts.</summary>
public static class SceneKit
{
    /// <summary>An orthographic camera 2 units tall looking along +z at the origin.</summary>
    public static Camera InterfaceCamera(Color background)
    {
        var go = GameObject.Create(Core.TestingHelper.InterfaceCameraName, new Vector3(0, 0, -10), Quaternion.Identity);
        go.Tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 2f;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 100f;
        cam.backgroundColor = background;
        return cam;
    }

    /// <summary>The scene's main perspective camera with the listener: the view of the world and its sound.</summary>
    public static Camera WorldCamera(string name, Vector3 position, Color background, float fieldOfView = 60f, float nearClip = 0.5f)
    {
        var go = GameObject.Create(name, position, Quaternion.Identity);
        go.Tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fieldOfView;
        cam.nearClipPlane = nearClip;
        cam.farClipPlane = 20000f;
        cam.backgroundColor = background;
        go.AddComponent<AudioListener>();
        return cam;
    }

    public static TextMesh Text(string text, Vector3 position, float characterSize, Color color)
    {
        var go = GameObject.Create("Text", position, Quaternion.Identity);
        go.Layer = Layers.UI;
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        // At font size 10 the character size is the em height in world units.
        t.fontSize = 10;
        t.characterSize = characterSize;
        t.color = color;
        return t;
    }

    /// <summary>A 3D text that shows the translation of its key in the current language.</summary>
    public static TextMesh TranslatedText(string key, Vector3 position, float characterSize, Color color)
    {
        var text = Text(key, position, characterSize, color);
        text.GameObject.AddComponent<Core.Translate>().oryginalText = key;
        return text;
    }

    /// <summary>A thin band across the screen, so a frame is never one flat colour.</summary>
    public static void Horizon()
    {
        var go = GameObject.Create("Horizon", new Vector3(0, 0.05f, 1), Quaternion.Identity);
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-8, -0.02f, 0), new Vector3(-8, 0.02f, 0), new Vector3(8, 0.02f, 0), new Vector3(8, -0.02f, 0) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.RecalculateNormals();
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit") { color = new Color(0.95f, 0.75f, 0.35f) };
    }
}
