/*
 * Switches the lobby between panels that callers name, reaching it through the Instance set in
 * Awake. Each Menu runs its own animations and keeps its open flag until its closing one ends, so
 * a panel on its way out still counts as open here.
 */
using Skyrift.Engine;

namespace Skyrift.MyMultiplayer;

/// <summary>The lobby's panels: one is opened by name, the others that are open close.</summary>
public sealed class MenuManager : Component
{
    static readonly Logger log = Log.For("Multiplayer");

    sealed class Store
    {
        public MenuManager? instance;
    }

    public static MenuManager? Instance { get => Runtime.Context<Store>().instance; private set => Runtime.Context<Store>().instance = value; }

    public Menu[] menus = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A manager that has already replaced this one stays registered.
        if (Instance == this) Instance = null;
    }

    public void OpenMenu(string menuName)
    {
        bool found = false;
        foreach (var menu in menus)
        {
            // Panels sharing the name all open. One still closing gets Close again, which it
            // ignores while that routine runs.
            if (menu.menuName == menuName)
            {
                menu.Open();
                found = true;
            }
            else if (menu.open) CloseMenu(menu);
        }
        if (!found) log.Warn($"The lobby has no panel {LogText.Quote(menuName, 40)}.");
    }

    public void OpenMenu(Menu menu)
    {
        foreach (var other in menus)
            if (other != menu && other.open) CloseMenu(other);
        menu.Open();
    }

    public void CloseMenu(Menu menu) => menu.Close();

    /// <summary>The panel of that name that is open, or none.</summary>
    public Menu? Opened(string menuName) => menus.FirstOrDefault(m => m.open && m.menuName == menuName);
}
