/*
 * Checks L_O_D, which shows a detailed, a simple or no version of an object depending on its
 * distance from the camera. Switch builds a prop at a given distance, and the engine is stepped
 * past the component's first, randomly delayed test before the active levels are read. The
 * distance is measured from PlaneCamera.t, or from the origin when that is null. The static off
 * and mul affect the switches of the running engine, and the last tests check that a new engine
 * starts with fresh values and that switching allocates nothing.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class L_O_DTests
{
    /// <summary>Long enough for the random first test (at most 0.3 s) at the fixed test frame rate.</summary>
    const int PastFirstTest = 30;

    /// <summary>
    /// Built inactive so that the position and levels are set before the component starts. Leaving
    /// out a level keeps its field null, which is how the missing-level messages are provoked.
    /// </summary>
    static L_O_D Switch(float distance, bool withHigh = true, bool withLow = true)
    {
        var go = new GameObject("Prop");
        go.SetActive(false);
        go.Transform.Position = new Vector3(0f, 0f, distance);
        var lod = go.AddComponent<L_O_D>();
        if (withHigh) lod.hiRes = Level("High", go);
        if (withLow) lod.lowRes = Level("Low", go);
        go.SetActive(true);
        return lod;
    }

    static GameObject Level(string name, GameObject parent)
    {
        var level = new GameObject(name);
        // Keeping the local position at zero puts the level exactly where the prop is.
        level.Transform.SetParent(parent.Transform, false);
        return level;
    }

    /// <summary>
    /// Both limits are exclusive on either side: below 500 shows the high level and between 500 and
    /// 2000 the low one, while exactly 500 and exactly 2000 show neither.
    /// </summary>
    [Theory]
    [InlineData(499f, true, false)]
    [InlineData(500f, false, false)]
    [InlineData(501f, false, true)]
    [InlineData(1999f, false, true)]
    [InlineData(2000f, false, false)]
    public void TheDistanceFromTheCameraPicksTheLevel(float distance, bool high, bool low)
    {
        using var game = new TestGame();
        PlaneCamera.t = new GameObject("Eye").Transform;
        var lod = Switch(distance);
        game.Step(PastFirstTest);
        Assert.Equal(high, lod.hiRes!.ActiveSelf);
        Assert.Equal(low, lod.lowRes!.ActiveSelf);
    }

    [Fact]
    public void WithOnlyTheLowLevelNothingShowsClose()
    {
        using var game = new TestGame();
        // The text must match the component's message letter for letter, odd spelling included.
        game.ExpectError("Missiong hi res lod in object Prop");
        PlaneCamera.t = new GameObject("Eye").Transform;
        var lod = Switch(499f, withHigh: false);
        game.Step(PastFirstTest);
        // At 499 the high level would be due. As it is missing, nothing is shown, and the low
        // level does not step in for it.
        Assert.False(lod.lowRes!.ActiveSelf);
        Assert.True(game.Logged("Missiong hi res lod in object Prop"));
        Assert.False(game.Logged("Missiong low res"));
    }

    [Fact]
    public void WithoutAPointOfViewTheMultiplierStretchesTheDistanceFromTheOrigin()
    {
        using var game = new TestGame();
        PlaneCamera.t = null;
        // At 480 the high level would normally show. The multiplier makes it count as 480 / 0.8 =
        // 600, past the limit of 500, so the low one does.
        L_O_D.mul = 0.8f;
        var lod = Switch(480f);
        game.Step(PastFirstTest);
        Assert.False(lod.hiRes!.ActiveSelf);
        Assert.True(lod.lowRes!.ActiveSelf);
    }

    [Fact]
    public void SwitchedOffTheLevelsStayAsTheTemplateLeftThemAndNothingIsLogged()
    {
        using var game = new TestGame();
        PlaneCamera.t = new GameObject("Eye").Transform;
        // Adding this component is what turns the switches off; the test only confirms it on the
        // next line.
        new GameObject("Bone test").AddComponent<TestPlaneBones>();
        Assert.True(L_O_D.off);
        // At 5000 both levels would normally be hidden, and the missing low level reported.
        // Neither happens while the switches are off.
        var lod = Switch(5000f, withLow: false);
        game.Step(PastFirstTest);
        Assert.True(lod.hiRes!.ActiveSelf);
        Assert.False(game.Logged("Missiong"));
    }

    [Fact]
    public void TheCloseMessageShowsTheHighLevelUntilTheNextTest()
    {
        using var game = new TestGame();
        PlaneCamera.t = new GameObject("Eye").Transform;
        var lod = Switch(1500f);
        game.Step(PastFirstTest);
        // 1500 is in the low level's range, so the high level can only come from the message. The
        // next regular test goes by distance again and undoes it.
        lod.GameObject.SendMessage("SetCloseLOD");
        Assert.True(lod.hiRes!.ActiveSelf);
        Assert.False(lod.lowRes!.ActiveSelf);
        game.Step(PastFirstTest);
        Assert.False(lod.hiRes.ActiveSelf);
        Assert.True(lod.lowRes.ActiveSelf);
    }

    [Fact]
    public void EachEngineKeepsItsOwnSwitches()
    {
        // The first engine is disposed at the end of this statement, before the second one is
        // made, so a leftover value would show below.
        using (var first = new TestGame()) L_O_D.off = true;
        using var second = new TestGame();
        Assert.False(L_O_D.off);
        Assert.Equal(1f, L_O_D.mul);
    }

    [Fact]
    public void SwitchingLevelsKeepsHiddenRenderersOutOfTheFrameAndAllocatesNothing()
    {
        using var game = new TestGame();
        var eye = new GameObject("Eye");
        eye.AddComponent<Camera>().farClipPlane = 5000f;
        PlaneCamera.t = eye.Transform;
        var mesh = MeshShapes.Box(Vector3.One);
        var material = new Material("Lit");
        var props = Enumerable.Range(0, 40).Select(i =>
        {
            // The props stand from 450 to 567, on both sides of the limit, and none at exactly
            // 500, where neither level would show.
            var lod = Switch(450f + i * 3f);
            foreach (var level in new[] { lod.hiRes!, lod.lowRes! })
            {
                level.AddComponent<MeshFilter>().sharedMesh = mesh;
                level.AddComponent<MeshRenderer>().sharedMaterial = material;
            }
            return lod;
        }).ToList();
        // Each prop has two renderers, one per level, so 40 drawn out of 80 means that the hidden
        // level of each pair has left the renderer list.
        int Drawn() => game.Engine.Rendering.Renderers.Count(r => r.GameObject.Transform.Parent?.GameObject.Name == "Prop");
        // Settle: every prop has tested once and shows one level.
        game.Step(PastFirstTest * 2);
        Assert.Equal(40, Drawn());
        void SwitchBackAndForth(int times)
        {
            for (int k = 0; k < times; k++)
            {
                // From Z = 100 the props are 350 to 467 away and show the high level; from -100
                // they are 550 to 667 away and show the low one. Each move thus switches all 40.
                eye.Transform.Position = new Vector3(0f, 0f, k % 2 == 0 ? 100f : -100f);
                game.Step(PastFirstTest);
            }
        }
        // One round first, so that code run for the first time in the process (type objects, caches) is not counted.
        SwitchBackAndForth(2);
        long allocated = Allocations.Fewest(() => SwitchBackAndForth(8));
        Assert.Equal(40, Drawn());
        Assert.Equal(0, allocated);
    }
}
