using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>The structures window; the tutorial asks whether it is open.</summary>
public sealed class StructuresMenu : Component
{
    sealed class Store { public bool isOpen; }
    static Store State => Runtime.Context<Store>();

    public static bool isOpen { get => State.isOpen; private set => State.isOpen = value; }

    protected override void OnEnable() => isOpen = true;

    protected override void OnDisable() => isOpen = false;
}
