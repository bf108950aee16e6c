/*
 * The test calls the engine's notifications directly and compares what two listeners wrote down,
 * one on an active object and one on an inactive object.
 */
namespace Skyrift.Tests.Hosting;

/// <summary>Focus, minimise and quit reach every active object's components, the quit once as the run ends.</summary>
public class ApplicationEventsTests
{
    sealed class Listener : Component
    {
        public readonly List<string> heard = new();
        /// <summary>
        /// No code here calls these private methods; the engine finds them by name, so renaming one
        /// would silence it.
        /// </summary>
        void OnApplicationFocus(bool focus) => heard.Add("focus " + focus);
        void OnApplicationPause(bool paused) => heard.Add("pause " + paused);
        void OnApplicationQuit() => heard.Add("quit");
    }

    [Fact]
    public void TheWindowsChangesAndTheEndOfTheRunAreHeardInOrder()
    {
        using var game = new TestGame();
        var listener = new GameObject("Listener").AddComponent<Listener>();
        var hidden = new GameObject("Hidden").AddComponent<Listener>();
        hidden.GameObject.SetActive(false);
        game.Engine.NotifyApplicationFocus(false);
        game.Engine.NotifyApplicationPause(true);
        game.Engine.NotifyApplicationPause(false);
        game.Engine.NotifyApplicationFocus(true);
        game.Host.Run(3, null);
        // This call comes after a finished run, yet the expected list holds one quit: repeated
        // quit notices must not reach the components twice.
        game.Engine.NotifyApplicationQuit();
        Assert.Equal(new[] { "focus False", "pause True", "pause False", "focus True", "quit" }, listener.heard);
        Assert.Empty(hidden.heard);
        Assert.True(game.Logged("Application quit."));
    }
}
