/*
 * Checks how scenes registered by name are built, swapped and reported. WithScenes registers two
 * builders that note their name in a list and create one object each, so a test can tell from the
 * list and from GameObject.Find which scene has been built. Plain loads wait for the end of the
 * frame, asynchronous ones for the next frame, and LoadNow acts within the call.
 */
namespace Skyrift.Tests.Scene;

public class SceneManagerTests
{
    static TestGame WithScenes(List<string> built)
    {
        var game = new TestGame(registerGame: false);
        game.Engine.Scenes.Register("First", e => { built.Add("First"); new GameObject("first-thing"); });
        game.Engine.Scenes.Register("Second", e => { built.Add("Second"); new GameObject("second-thing"); });
        return game;
    }

    [Fact]
    public void ALoadRequestedInAFrameHappensAtItsEndAndKeepsPersistentObjects()
    {
        var built = new List<string>();
        using var game = WithScenes(built);
        // Names match without regard to case, here and in "SECOND" below, while ActiveSceneName
        // and SceneLoaded give the registered spelling.
        game.Engine.Scenes.LoadNow("first");
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);
        // Subscribed after the first load, so the list holds just the second.
        var loaded = new List<string>();
        game.Engine.Scenes.SceneLoaded += loaded.Add;

        game.Engine.Scenes.Load("SECOND");
        // Load only queues the change, so the old scene's objects live on until the step ends.
        Assert.NotNull(GameObject.Find("first-thing"));
        game.Step();
        Assert.Null(GameObject.Find("first-thing"));
        Assert.NotNull(GameObject.Find("second-thing"));
        Assert.True(kept);
        Assert.Equal("Second", game.Engine.Scenes.ActiveSceneName);
        Assert.Equal(new[] { "Second" }, loaded);
    }

    [Fact]
    public void AnAsynchronousLoadReportsProgressAndFinishesInTheNextFrame()
    {
        var built = new List<string>();
        using var game = WithScenes(built);
        game.Engine.Scenes.LoadNow("First");
        var requester = new GameObject("requester").AddComponent<Requester>();
        // Update asks for the load during this step, which leaves the operation started but not
        // done; the next step builds the scene.
        game.Step();
        var op = requester.Operation!;
        Assert.False(op.IsDone);
        Assert.InRange(op.Progress, 0.01f, 0.99f);
        game.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(new[] { "First", "Second" }, built);
    }

    sealed class Requester : Component
    {
        public SceneLoadOperation? Operation;
        /// <summary>
        /// The null-coalescing assignment requests the load once, however many frames the component
        /// updates.
        /// </summary>
        protected internal override void Update() => Operation ??= Runtime.Current!.Scenes.LoadAsync("Second");
    }

    [Fact]
    public void AnUnknownSceneIsLoggedWithTheKnownOnesAndIgnored()
    {
        var built = new List<string>();
        using var game = WithScenes(built);
        game.ExpectError("does not exist");
        // An unknown name gives null and queues nothing, so the following step builds no scene.
        Assert.Null(game.Engine.Scenes.Load("Nowhere"));
        Assert.True(game.Logged("Known scenes: First, Second"));
        game.Step();
        Assert.Empty(built);
    }
}
