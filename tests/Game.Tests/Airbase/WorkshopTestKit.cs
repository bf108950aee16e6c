using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.Tests.Airbase;

/// <summary>The airbase's windows of the stand plane and the commander, found by name and opened as their buttons do.</summary>
internal static class WorkshopTestKit
{
    public static GameObject Window(string name) =>
        GameObject.FindObjectsOfType<BaseWindow>(true).Single(w => w.GameObject.Name == name + "Window").GameObject;

    public static GameObject Open(TestGame game, string name)
    {
        var window = Window(name);
        window.SetActive(true);
        game.Step(2);
        return window;
    }

    public static T Find<T>() where T : Component => GameObject.FindObjectsOfType<T>(true).Single();

    public static T Find<T>(Func<T, bool> which) where T : Component => GameObject.FindObjectsOfType<T>(true).Single(which);
}
