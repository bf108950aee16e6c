using System.Numerics;
using Skyrift.Scenes;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Records the dispatcher's messages in the order they arrive.</summary>
public sealed class MessageRecorder : Component
{
    public readonly List<string> Got = new();

    void Down() => Got.Add("Down");
    void Up() => Got.Add("Up");
    void Click() => Got.Add("Click");
    void MoveSlider() => Got.Add("MoveSlider");
}

/// <summary>Runs a check inside each frame's per-frame phase, where "pressed this frame" is meaningful.</summary>
public sealed class FrameProbe : Component
{
    public Action? Each;

    protected override void Update() => Each?.Invoke();
}

/// <summary>A slider as the dispatcher sees one.</summary>
public sealed class TestSlider : Component, IHorizontalSlider
{
}

/// <summary>A scroll area that is always scrolling.</summary>
public sealed class TestScrollArea : Component, IScrollArea
{
    public bool IsScrollActive => true;
}

/// <summary>An interface camera with its dispatcher, controls to press, and the screen points of world points.</summary>
public static class InterfaceFixture
{
    public static Camera Camera(TestGame game)
    {
        var cam = SceneKit.InterfaceCamera(Color.Black);
        cam.GameObject.AddComponent<MUI_Input>();
        return cam;
    }

    /// <summary>A control on the interface layer, one unit square unless told, that records its messages.</summary>
    public static MessageRecorder Control(string name, Vector3 position, Transform? parent = null)
    {
        var go = GameObject.Create(name, position, Quaternion.Identity);
        if (parent != null) go.Transform.SetParent(parent, true);
        go.Layer = Layers.UI;
        go.AddComponent<BoxCollider>();
        return go.AddComponent<MessageRecorder>();
    }

    public static Vector2 ScreenOf(Camera cam, Vector3 world)
    {
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public static FrameProbe Probe(Action each)
    {
        var probe = new GameObject("Probe").AddComponent<FrameProbe>();
        probe.Each = each;
        return probe;
    }
}
