using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>Keeps an interface group at a side of the screen whatever the window's width.</summary>
public sealed class ScreenAnchor : Component
{
    /// <summary>-1 the left edge, 1 the right edge.</summary>
    public float side;
    /// <summary>Distance from that edge in interface units.</summary>
    public float inset;
    public Camera? view;

    protected override void LateUpdate()
    {
        if (view == null) return;
        float halfWidth = view.orthographicSize * view.Aspect;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = side * (halfWidth - inset) };
    }
}
