/*
 * Checks when components are awoken, enabled, started, updated, disabled and destroyed, and how
 * searches, time scale and destroyed references behave around that. Recorder components write
 * lines such as "a.Start@1" to a static journal, where the number is the frame count. Because that
 * journal outlives a test, those that read it clear it before building their objects. The theory
 * cases act on a running game and may step it themselves, then the test steps the remaining frames
 * and compares the whole journal.
 */
namespace Skyrift.Tests.Scene;

public partial class LifecycleTests
{
    /// <summary>
    /// Switches the object off before adding the component; the other way round, Awake and OnEnable
    /// would be journaled at once, even for an inactive object.
    /// </summary>
    static Recorder Make(string label, bool active = true)
    {
        var go = new GameObject(label);
        if (!active) go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        return r;
    }

    public static IEnumerable<object[]> Cases()
    {
        // Created before the first frame: awake at once, start and update in frame 1.
        yield return new object[] { "created idle", (Action<TestGame>)(g => Make("a")), 1,
            new[] { "a.Awake@0", "a.OnEnable@0", "a.Start@1", "a.Update@1", "a.LateUpdate@1" } };
        // Created inactive: nothing until activated; then awake, enable and start in the next frame.
        yield return new object[] { "inactive then activated", (Action<TestGame>)(g =>
            {
                var r = Make("b", active: false);
                g.Step();
                r.GameObject.SetActive(true);
            }), 1,
            new[] { "b.Awake@1", "b.OnEnable@1", "b.Start@2", "b.Update@2", "b.LateUpdate@2" } };
        // Destroyed in a frame: disable and destroy at the end of that frame, no later calls.
        yield return new object[] { "destroyed", (Action<TestGame>)(g =>
            {
                var r = Make("c");
                g.Step();
                GameObject.Destroy(r.GameObject);
            }), 1,
            new[] { "c.Awake@0", "c.OnEnable@0", "c.Start@1", "c.Update@1", "c.LateUpdate@1", "c.Update@2", "c.LateUpdate@2", "c.OnDisable@2", "c.OnDestroy@2" } };
        // Disabled component: OnDisable at once, no per-frame calls, OnEnable when re-enabled.
        yield return new object[] { "disabled and re-enabled", (Action<TestGame>)(g =>
            {
                var r = Make("d");
                g.Step();
                r.Enabled = false;
                g.Step();
                // Comes after frame 2, so OnEnable is noted at 2 and Update resumes in 3, with no
                // second Start.
                r.Enabled = true;
            }), 1,
            new[] { "d.Awake@0", "d.OnEnable@0", "d.Start@1", "d.Update@1", "d.LateUpdate@1", "d.OnDisable@1", "d.OnEnable@2", "d.Update@3", "d.LateUpdate@3" } };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void LifecycleCallsComeInTheDocumentedOrder(string name, Action<TestGame> setUp, int extraFrames, string[] expected)
    {
        Assert.NotNull(name);
        Recorder.Journal.Clear();
        using var game = new TestGame(registerGame: false);
        setUp(game);
        // Frames add up with those stepped in the set-up: the destroyed case steps once there and
        // once here, so its last calls carry frame 2.
        game.Step(extraFrames);
        Assert.Equal(expected, Recorder.Journal);
    }

    [Fact]
    public void ObjectsBuiltTogetherAllComeIntoBeingBeforeAnyIsAwoken()
    {
        Recorder.Journal.Clear();
        using var game = new TestGame(registerGame: false);
        // Awake and OnEnable are held back until this scope is disposed, then run object by object
        // in creation order.
        using (game.Engine.BeginBuild())
        {
            Make("x");
            Make("y");
            Assert.Empty(Recorder.Journal);
        }
        Assert.Equal(new[] { "x.Awake@0", "x.OnEnable@0", "y.Awake@0", "y.OnEnable@0" }, Recorder.Journal);
    }

    [Fact]
    public void ADestroyedObjectReadsAsNone()
    {
        using var game = new TestGame(registerGame: false);
        var go = new GameObject("gone");
        var c = go.AddComponent<Recorder>();
        GameObject.Destroy(go);
        // Destroy only takes effect in the next step, so the reference still compares as present
        // here.
        Assert.True(go != null);
        game.Step();
        Assert.True(go == null);
        Assert.True(c == null);
        // Uses the object's conversion to bool, which must agree with the null comparisons above
        // even though the C# reference itself is still set.
        Assert.False(go);
        Assert.Null(GameObject.Find("gone"));
    }

    [Fact]
    public void FindingByTypeSkipsInactiveObjectsUnlessAsked()
    {
        using var game = new TestGame(registerGame: false);
        Make("on");
        // The tagged object is inactive, so the tag search below must come back empty although the
        // tag exists.
        Make("off", active: false).GameObject.Tag = "Player";
        Assert.Single(GameObject.FindObjectsOfType<Recorder>());
        Assert.Equal(2, GameObject.FindObjectsOfType<Recorder>(includeInactive: true).Count);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Player"));
    }

    [Fact]
    public void TimeScaleZeroGivesAZeroStepButUnscaledTimeRuns()
    {
        using var game = new TestGame(registerGame: false);
        // Runs time forward first, so the scaled clock is compared at a value it has already
        // reached.
        game.Step(10);
        Time.timeScale = 0f;
        float before = Time.time, unscaled = Time.unscaledTime;
        game.Step(60);
        Assert.Equal(before, Time.time);
        Assert.Equal(0f, Time.deltaTime);
        // Sixty frames add one second of unscaled time, so a frame lasts 1/60 second; the
        // comparison allows for rounding to three decimals.
        Assert.Equal(unscaled + 1f, Time.unscaledTime, 3);
        // Frames are counted even with time stopped: 10 before and 60 after.
        Assert.Equal(70, Time.frameCount);
    }

    /// <summary>Switches its object's child off from its own OnDisable, as a selection frame's owner does.</summary>
    sealed class SwitchesChildOff : Component
    {
        public GameObject? child;
        protected internal override void OnDisable() => child?.SetActive(false);
    }

    /// <summary>
    /// The child is switched off from within the parent's own deactivation, so two changes reach it
    /// at once. It must still hear OnDisable and its renderer must be disabled.
    /// </summary>
    [Fact]
    public void AChildSwitchedOffWhileItsParentGoesInactiveStillHearsOnDisableAndIsNoLongerDrawn()
    {
        Recorder.Journal.Clear();
        using var game = new TestGame(registerGame: false);
        var parent = new GameObject("parent");
        var owner = parent.AddComponent<SwitchesChildOff>();
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.AddComponent<Recorder>();
        var renderer = child.AddComponent<MeshRenderer>();
        owner.child = child;
        game.Step();
        Assert.True(renderer.EnableCalled);

        parent.SetActive(false);
        Assert.Contains("child.OnDisable@1", Recorder.Journal);
        Assert.False(renderer.EnableCalled);

        // The child's own switch was turned off by the owner's OnDisable, so reactivating the
        // parent does not bring its renderer back.
        parent.SetActive(true);
        Assert.False(renderer.EnableCalled);
    }
}
