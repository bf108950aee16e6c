using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The plane standing in the hangar, as the developer tools ask about it.</summary>
public interface IHangarView
{
    /// <summary>The plane object on show, or none outside the hangar.</summary>
    GameObject? CurrentPlaneObject { get; }
    /// <summary>The state of the plane selected in the hangar (2: damaged), -1 when none is selected.</summary>
    int CurrentPlaneState { get; }
}

/// <summary>The hangar in use; the airbase installs the real one.</summary>
public static class HangarViewLink
{
    sealed class Store { public IHangarView? current; }

    public static IHangarView Current
    {
        get => Runtime.Context<Store>().current ??= new NoHangar();
        set => Runtime.Context<Store>().current = value;
    }

    /// <summary>Called by a hangar that goes: the tools ask no one until the next hangar opens.</summary>
    public static void Leave(IHangarView view)
    {
        var store = Runtime.Context<Store>();
        if (store.current == view) store.current = null;
    }

    sealed class NoHangar : IHangarView
    {
        public GameObject? CurrentPlaneObject => null;
        public int CurrentPlaneState => -1;
    }
}
