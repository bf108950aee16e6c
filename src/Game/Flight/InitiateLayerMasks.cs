using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>A scene component that fills the AI pilot's layer masks from the layer names when it comes into being.</summary>
public sealed class InitiateLayerMasks : Component
{
    protected override void Awake()
    {
        AIPilot.groundLayerMask = Layers.GetMask("Ground");
        AIPilot.hullLayerMask = Layers.GetMask("Hull");
        AIPilot.hullGroundLayerMask = Layers.GetMask("Hull", "Ground");
    }
}
