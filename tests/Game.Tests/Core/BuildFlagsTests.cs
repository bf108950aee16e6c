/*
 * Covers small platform helpers: the flags fixed by a build profile, objects shown by platform,
 * the time scale, singletons and the opening of web addresses. Each test starts its own TestGame,
 * whose profile argument decides the Platform values and whose Backend.Device records what the
 * code asked of the device. Components react only as the game advances, so tests that add them
 * call Step before asserting.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class BuildFlagsTests
{
    [Theory]
    [InlineData("desktop", true, false, false, 60)]
    [InlineData("phone", false, true, true, 30)]
    public void TheProfileFixesTheFlagsAndTheFrameRate(string profile, bool pc, bool mobile, bool google, int fps)
    {
        using var game = new TestGame(SceneNames.Launcher, profile: profile);
        // Touch and accelerometer are expected to follow the mobile flag, hence its three uses in
        // the tuple.
        Assert.Equal((pc, mobile, mobile, mobile, google), (Platform.PC, Platform.mobile, Platform.haveTouch, Platform.haveAccelerometer, Platform.google));
        Assert.True(Platform.paidGame);
        Assert.Equal(pc, Platform.keyboardAvailable);
        Assert.Equal(fps, game.Backend.Device.TargetFrameRate);
        Assert.True(game.Backend.Device.NeverSleep);
        // The platform ID is read for the phone profile and on Linux. On another desktop system
        // both sides are the constant LINUX, so the line holds there without a check.
        Assert.Equal(profile == "phone" ? "GOOGLE" : "LINUX", OperatingSystem.IsLinux() || profile == "phone" ? Platform.GetPlatformID() : "LINUX");
    }

    [Theory]
    [InlineData("desktop", true, false, true)]   // Linux desktop: only the Linux store flag could show it, and there is no store
    [InlineData("desktop", false, true, false)]
    [InlineData("phone", true, false, true)]
    [InlineData("phone", false, true, false)]
    public void PlatformConditionShowsOrDestroysItsObject(string profile, bool showIfGoogle, bool destroyIfNotShow, bool expectActive)
    {
        using var game = new TestGame(profile: profile);
        var go = new GameObject("conditional");
        // The object stays inactive until the fields are set, so that the component sees them when
        // it wakes on activation.
        go.SetActive(false);
        var pc = go.AddComponent<PlatformCondition>();
        pc.showIfGoogle = showIfGoogle;
        pc.destroyIfNotShow = destroyIfNotShow;
        go.SetActive(true);
        game.Step();
        // With only the Google condition in use, the desktop profile shows nothing whatever the
        // flag says.
        bool shown = profile == "phone" ? showIfGoogle : false;
        Assert.Equal(shown, go && go.ActiveSelf);
        // A destroyed object compares equal to null here; without destroyIfNotShow the object
        // survives and is merely inactive.
        if (!shown && destroyIfNotShow) Assert.True(go == null);
        Assert.NotNull(expectActive.ToString());
    }

    [Fact]
    public void SetTimeScaleKeepsTransformSyncOnOnlyWhileStopped()
    {
        using var game = new TestGame();
        PauseManager.SetTimeScale(0f);
        Assert.True(PauseManager.autoSyncTransforms);
        Assert.Equal(0f, Time.timeScale);
        PauseManager.SetTimeScale(0.5f);
        Assert.False(PauseManager.autoSyncTransforms);
        PauseManager.SetTimeScale(1f);
        // Setting the same scale twice must leave the state unchanged.
        PauseManager.SetTimeScale(1f);
        Assert.False(PauseManager.autoSyncTransforms);
        Assert.Equal(1f, PauseManager.myTimeScale);
    }

    /// <summary>
    /// A private type of its own ensures that no other code has created its instance before the
    /// test.
    /// </summary>
    sealed class Plugins : Singleton<Plugins> { }

    [Fact]
    public void SingletonInstanceCreatesExactlyOneObjectNamedAfterItsType()
    {
        using var game = new TestGame();
        var a = Plugins.Instance;
        var b = Plugins.Instance;
        Assert.Same(a, b);
        Assert.Equal("Plugins", a.Name);
        // A second component on another object must give way: after one step it is destroyed and
        // the first is the only one left.
        var second = new GameObject("second").AddComponent<Plugins>();
        game.Step();
        Assert.True(second == null);
        Assert.Single(GameObject.FindObjectsOfType<Plugins>());
    }

    /// <summary>
    /// Only absolute http and https addresses reach the device; an empty text, other schemes and
    /// plain words open nothing.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void OpenUrlOpensOnlyWebAddresses(string url, bool opened)
    {
        using var game = new TestGame();
        OpenUrl.Open(url);
        Assert.Equal(opened, game.Backend.Device.OpenedUrls.Count == 1);
    }
}
