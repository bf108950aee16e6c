namespace Skyrift.Core;

/// <summary>The airbase menu frame, as far as the profile asks about it.</summary>
public interface IAirbaseMenu
{
    /// <summary>True while the airbase menu object exists (the player is in the base).</summary>
    bool Exists();
    /// <summary>True when at least one airbase window is open.</summary>
    bool IsOpenedAnyBaseWindow();
}

/// <summary>The airbase menu in use; the menus subsystem installs the real one.</summary>
public static partial class AirbaseMenuLink
{
    static IAirbaseMenu? current { get => State.current; set => State.current = value; }

    public static IAirbaseMenu Current
    {
        get => current ??= new NoMenu();
        set => current = value;
    }

    sealed class NoMenu : IAirbaseMenu
    {
        public bool Exists() => false;
        public bool IsOpenedAnyBaseWindow() => false;
    }
}
