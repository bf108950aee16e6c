/*
 * Tests the pool that hands out visual effects. FX_Manager.Get creates the pool on first real use,
 * takes a hidden copy of the wanted kind or makes one, and shows it at a position; the effect
 * hides itself after its lifetime and is then free to be handed out again. The tests follow that
 * cycle through its limits, drift, following, delayed sound and scene changes. Times are given in
 * steps, sixty to the second.
 */
using System.Numerics;
using Skyrift.Flight;
using static Skyrift.Tests.Flight.AudioTestKit;

namespace Skyrift.Tests.Flight;

public class FX_ManagerTests
{
    /// <summary>
    /// Asking for nothing must not even bring the pool into being, so both the instance and its
    /// object are looked for.
    /// </summary>
    [Fact]
    public void KindNoneGivesNoneAndCreatesNothing()
    {
        using var game = new TestGame();
        Assert.Null(FX_Manager.Get(eFX.none, Vector3.Zero));
        Assert.True(FX_Manager.instance == null);
        Assert.Null(GameObject.Find(FX_Manager.ObjectName));
    }

    [Fact]
    public void EveryKindHasATemplateAndShowsAnEffect()
    {
        using var game = new TestGame();
        // `num` only marks the end of the enum and, like `none`, has no template.
        foreach (var kind in Enum.GetValues<eFX>().Where(k => k is not eFX.none and not eFX.num))
        {
            var fx = FX_Manager.Get(kind, new Vector3(1, 2, 3));
            Assert.True(fx != null, kind.ToString());
            Assert.False(fx!.Hidden());
            Assert.Equal(new Vector3(1, 2, 3), fx.Transform.Position);
        }
        Assert.NotNull(GameObject.Find(FX_Manager.ObjectName));
    }

    [Fact]
    public void A129thEffectOfAKindIsNoneUntilOneHides()
    {
        using var game = new TestGame();
        var shown = Enumerable.Range(0, 128).Select(i => FX_Manager.Get(eFX.flakExplosion, new Vector3(i, 0, 0))).ToList();
        Assert.All(shown, fx => Assert.NotNull(fx));
        Assert.Equal(128, shown.Distinct().Count());

        Assert.Null(FX_Manager.Get(eFX.flakExplosion, Vector3.Zero));
        // The limit counts per kind: with all flak copies in use, another kind can still be had.
        Assert.NotNull(FX_Manager.Get(eFX.bulletExplosion, Vector3.Zero));

        shown[57]!.Hide();
        Assert.Same(shown[57], FX_Manager.Get(eFX.flakExplosion, Vector3.One));
        // All copies lie in one flat array, 128 slots for each of 42 kinds.
        Assert.Equal(128 * 42, FX_Manager.instance!.data!.Length);
    }

    [Fact]
    public void AnEffectHidesAfterItsLifetimeAndIsReused()
    {
        using var game = new TestGame();
        var fx = FX_Manager.Get(eFX.bulletExplosion, Vector3.Zero)!;
        Assert.Equal(0.6f, fx.lifeTime);
        // A lifetime of 0.6 seconds is 36 steps, so the effect is still shown after 34 and hidden
        // after 38.
        game.Step(34);
        Assert.False(fx.Hidden());
        game.Step(4);
        Assert.True(fx.Hidden());
        Assert.Same(fx, FX_Manager.Get(eFX.bulletExplosion, Vector3.One));
        Assert.False(fx.Hidden());
    }

    /// <summary>
    /// The length of the vector counts, not its parts: (0.5, 0.5, 0.5) is about 0.87 long and stays
    /// put, (1, 1, 0) is about 1.41 and drifts.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, false)]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(0f, 0f, 0f, false)]
    public void OnlyAVelocityAboveOneDrifts(float x, float y, float z, bool drifts)
    {
        using var game = new TestGame();
        var fx = FX_Manager.Get(eFX.flakExplosion, new Vector3(10, 10, 10), new Vector3(x, y, z))!;
        game.Step(30);
        Assert.Equal(drifts, fx.useSpeed);
        Assert.Equal(drifts, fx.Transform.Position != new Vector3(10, 10, 10));
    }

    [Fact]
    public void TheDriftDiesAwayAtAboutTwoPerSecond()
    {
        using var game = new TestGame();
        var fx = FX_Manager.Get(eFX.flakExplosion, Vector3.Zero, new Vector3(30, 0, 0))!;
        game.Step(30);
        // After half a second at a rate of 2 the speed is 30 * e^-1, about 11, and the way covered
        // is (30 - 11) / 2, about 9.5. The ranges leave room for the error of fixed steps.
        Assert.InRange(fx.speed.X, 30f * 0.33f, 30f * 0.38f);
        Assert.InRange(fx.Transform.Position.X, 9f, 11f);
    }

    [Fact]
    public void AFollowingEffectKeepsItsOffsetUntilItIsReused()
    {
        using var game = new TestGame();
        var plane = GameObject.Create("plane", new Vector3(100, 50, 0), Quaternion.Identity);
        var fx = FX_Manager.Get(eFX.planeExplosion, new Vector3(103, 50, 0))!;
        // The effect starts 3 units beside the plane on X and keeps that offset, so a plane at
        // (200, 60, 10) puts it at (203, 60, 10).
        fx.Follow(plane.Transform);
        plane.Transform.Position = new Vector3(200, 60, 10);
        game.Step();
        Assert.Equal(new Vector3(203, 60, 10), fx.Transform.Position);

        fx.Hide();
        // Reuse must drop the old follow target, or the plane's next move would drag the new
        // effect away from (5, 5, 5).
        Assert.Same(fx, FX_Manager.Get(eFX.planeExplosion, new Vector3(5, 5, 5)));
        plane.Transform.Position = Vector3.Zero;
        game.Step();
        Assert.Equal(new Vector3(5, 5, 5), fx.Transform.Position);
    }

    [Fact]
    public void AnEffectThatHidesBeforeItsSoundDelayStaysSilent()
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        var player = Player(new Pack(eSoundFX.airplane_explosion));
        var fx = FX_Manager.Get(eFX.planeExplosion, Vector3.Zero)!;
        Assert.Equal(1, PlayingVoices(player));
        // Stops the sound of the first showing, so that later counts concern only the delayed one.
        player.sources[0]!.Stop();
        fx.Hide();
        fx.soundDelay = 0.5f;
        // The effect now lives for 0.3 seconds and its sound is due at 0.5. It is hidden after 20
        // steps, and the 40 steps that follow run well past the moment the sound would have
        // started.
        fx.lifeTime = 0.3f;

        Assert.Same(fx, FX_Manager.Get(eFX.planeExplosion, Vector3.Zero));
        game.Step(20);
        Assert.True(fx.Hidden());
        game.Step(40);
        Assert.Equal(0, PlayingVoices(player));

        fx.lifeTime = 1f;
        FX_Manager.Get(eFX.planeExplosion, Vector3.Zero);
        // With a longer life the same delay does play: 29 steps are 0.48 seconds and still silent,
        // 32 are 0.53.
        game.Step(29);
        Assert.Equal(0, PlayingVoices(player));
        game.Step(3);
        Assert.Equal(1, PlayingVoices(player));
    }

    [Fact]
    public void AKindWithoutTemplateIsReportedWithTheTemplateName()
    {
        using var game = new TestGame();
        // The error is announced beforehand, since it is expected here and should not fail the
        // test.
        game.ExpectError("\"FX/FX_13\" is missing");
        Assert.Null(FX_Manager.Get((eFX)13, Vector3.Zero));
        Assert.True(game.Logged("\"FX/FX_13\" is missing"));
    }

    [Fact]
    public void ASceneChangeTakesThePoolAlongAndTheNextSceneMakesItAnew()
    {
        using var game = new TestGame(Skyrift.Core.SceneNames.Launcher);
        var fx = FX_Manager.Get(eFX.smoke_White, Vector3.Zero)!;
        game.Engine.Scenes.LoadNow(Skyrift.Core.SceneNames.Login);
        // The old pool and its effects were destroyed with the scene and compare equal to null.
        // The next Get must notice this and build a new pool instead of using the dead one.
        Assert.True(FX_Manager.instance == null);
        Assert.True(fx == null);
        Assert.NotNull(FX_Manager.Get(eFX.smoke_White, Vector3.Zero));
    }

    [Fact]
    public void ThePoolMakesTheCopiesEachKindAsksForHiddenAsItIsCreated()
    {
        using var game = new TestGame();
        FX_Manager.Init();
        var pool = FX_Manager.instance!;
        int asking = 0;
        for (int kind = 1; kind < (int)eFX.num; kind++)
        {
            // The wanted number of copies is read from the template's own `prepared` field; a kind
            // without a template or without that field asks for none.
            var text = pool.templates![kind]?.RootField(nameof(FX_Effect), nameof(FX_Effect.prepared));
            int wanted = text == null ? 0 : int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
            if (wanted > 0) asking++;
            // Kind 0 is `none` and has no slots, so kind 1 starts at 0 and kind 2 at arraySize.
            int first = pool.arraySize * (kind - 1);
            for (int i = 0; i < wanted; i++) Assert.True(pool.data![first + i] is { } fx && fx.Hidden(), $"{(eFX)kind} copy {i}");
            // The slot after the last prepared copy must be empty: no more are made than were
            // asked for.
            Assert.Null(pool.data![first + wanted]);
        }
        // Without this the test would pass unnoticed if no template asked for any copies.
        Assert.True(asking > 0);
    }
}
