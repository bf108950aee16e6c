using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>The resources window; the tutorial waits for it to open and to close again.</summary>
public sealed class ResourcesMenu : Component
{
    sealed class Store { public bool isOpen; }

    static Store State => Runtime.Context<Store>();

    /// <summary>True while the window is shown.</summary>
    public static bool isOpen { get => State.isOpen; private set => State.isOpen = value; }

    protected override void OnEnable() => isOpen = true;
    protected override void OnDisable() => isOpen = false;
}
