/*
 * Checks when the ads code asks for consent, which calls it makes to the ad network and the
 * mediation service, and how its message window behaves. Fakes puts recording doubles in place of
 * both services; it needs a running TestGame and has to come before the scene load or wrapper call
 * under test, or the calls would go unrecorded. The tests then load scenes, click through menus or
 * call AdsManager, and compare the recorded calls.
 */
using Skyrift.Core;
using Skyrift.Tests;
using Skyrift.Online;
using Skyrift.Tests.Menus;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Online;

public class AdsTests
{
    /// <summary>
    /// The two doubles are installed by different routes: the network through a static property,
    /// the mediation through the engine's services, which is why the game must exist first. Both
    /// are returned so that a test can script answers and read calls.
    /// </summary>
    static (RecordingAdNetwork Network, FakeAdMediation Mediation) Fakes(TestGame game)
    {
        var fakes = (new RecordingAdNetwork(), new FakeAdMediation());
        AdNetworkLink.Current = fakes.Item1;
        game.Engine.Services.Set<IAdMediation>(fakes.Item2);
        return fakes;
    }

    /// <summary>
    /// With "0" the prompt comes once whatever the answer, an error included, so a failed prompt is
    /// not repeated. With "1" it does not come at all.
    /// </summary>
    [Theory]
    [InlineData("0", ConsentAnswer.Accepted, 1)]
    [InlineData("0", ConsentAnswer.Declined, 1)]
    [InlineData("0", ConsentAnswer.Error, 1)]
    [InlineData("1", ConsentAnswer.Accepted, 0)]
    public void ConsentIsAskedOncePerRunUnlessTheConfigurationSaysNot(string dontAsk, ConsentAnswer answer, int prompts)
    {
        using var game = new TestGame();
        var (network, mediation) = Fakes(game);
        network.Answer = answer;
        // Answer and setting must be in place before the first scene load, which starts the ads
        // code.
        GameConfig.SetForTest("AdsDontShowConsentAsk", dontAsk);
        game.Engine.Scenes.LoadNow(SceneNames.MessageBoxTest);
        game.Step(3);
        // Loading the same scene again shows that the prompt and the app keys are counted per run,
        // not per scene.
        game.Engine.Scenes.LoadNow(SceneNames.MessageBoxTest);
        game.Step(3);
        Assert.Equal(prompts, network.Calls.Count(c => c == "ShowConsentPrompt"));
        Assert.Equal(1, network.Calls.Count(c => c == "SetAppKeys"));
        Assert.NotNull(AdsManager.instance);
        // Start-up completes in all four rows: a declined, failed or skipped prompt does not hold
        // it back.
        Assert.True(AdsManager.instance!.initialized);
        Assert.Empty(mediation.AdCalls);
    }

    [Fact]
    public void TheDesktopStandInsAnswerConsentWithAnErrorAndNeverHaveAVideo()
    {
        using var game = new TestGame();
        int error = 0;
        AdNetworkLink.Current.ConsentError += code => error = code;
        AdNetworkLink.Current.ShowConsentPrompt();
        Assert.Equal(AdNetworkLink.NotAvailable, error);
        Assert.False(IAdMediation.Current.IsRewardedVideoAvailable());
    }

    [Fact]
    public void AnAirbaseVisitWithAFreeRewardAndAFullScreenAskMakesNoAdCall()
    {
        // The run gets its own copy of the saved preferences, so that taking the reward cannot
        // change the shared fixture; the random part keeps parallel runs apart.
        var dir = Path.Combine(Path.GetTempPath(), "skyrift-ads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(MissionFixtures.FreeReward, "preferences.json"), Path.Combine(dir, "preferences.json"));
        try
        {
            // Declared inside the try block, so the game is disposed before the finally block
            // deletes its directory.
            using var game = new TestGame(dataDir: dir);
            var (network, mediation) = Fakes(game);
            game.Engine.Scenes.LoadNow(SceneNames.Base);
            game.Step(5);
            var pointer = new MenuPointer(game);
            pointer.Click("MenuFreeReward");
            pointer.Click("Take");
            // Read after the reward was taken, so the comparison below covers the full-screen
            // request alone.
            int gold = Player.GetGold();
            AdsManager.ShowFullScreenAd();
            game.Step(2);
            Assert.Equal(gold, Player.GetGold());
            Assert.Empty(mediation.AdCalls);
            // Setting the app keys is the one network call allowed, which rules out a consent
            // prompt too.
            Assert.DoesNotContain(network.Calls, c => c != "SetAppKeys");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void TheMessageWindowShowsOnlyItsCloseButtonAndClosingHidesIt()
    {
        using var game = new TestGame(scene: SceneNames.MessageBoxTest);
        game.Step(2);
        var m = AdsManager.instance!;
        AdsManager.ShowVideoRewardedMessage("You received: 10 gold");
        Assert.True(m.rewardWindow!.ActiveSelf);
        Assert.Equal("You received: 10 gold", m.rewardWindowText!.text);
        Assert.Equal((false, false, true), (m.rewardWindowButtonYes!.ActiveSelf, m.rewardWindowButtonNo!.ActiveSelf, m.rewardWindowButtonClose!.ActiveSelf));
        new MenuPointer(game).Click(m.rewardWindowButtonClose);
        Assert.False(m.rewardWindow.ActiveSelf);
        // With true the window asks a question: Yes and No replace the close button.
        m.ShowRewardWindow("?", true);
        Assert.Equal((true, true, false), (m.rewardWindowButtonYes.ActiveSelf, m.rewardWindowButtonNo.ActiveSelf, m.rewardWindowButtonClose.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMediationWrapperSetsUpEachUnitAndOpensTheTestSuiteOnlyWithTheDeveloperTools(bool testerTools)
    {
        using var game = new TestGame();
        var (_, mediation) = Fakes(game);
        // Announced in advance because the banner is asked for on purpose before the service is
        // initialised.
        game.ExpectError("MediationAdsManager: the mediation service must be initialised first.");
        // Written before the wrapper is created and set up, so that the preference is there
        // whenever it is read.
        if (testerTools) Prefs.SetInt(TestingHelper.TesterToolsKey, 1);
        var wrapper = AdsManager.EnsureCreated().GetComponent<MediationAdsManager>()!;
        wrapper.InitMediation();
        // The full list in order; the integration check comes after the three ad units.
        Assert.Equal(new[] { "Init rewardedvideo", "Init interstitial", "Init banner", "ValidateIntegration" }, mediation.Calls);
        wrapper.ShowBannerAds();
        Assert.True(game.Logged("must be initialised first"));
        // The double finishes initialisation when told to, which lets the test look at the state
        // before and after.
        mediation.CompleteInitialization();
        Assert.True(wrapper.IsInitialized);
        Assert.Equal(testerTools, mediation.Calls.Contains("LaunchTestSuite"));
        // No video is available yet, so the request must not reach the mediation; once Available
        // is set, the same call ends with 500 test coins.
        wrapper.ShowRewardedAds();
        Assert.DoesNotContain("ShowRewardedVideo", mediation.Calls);
        mediation.Available = true;
        wrapper.ShowRewardedAds();
        Assert.Equal(500, wrapper.testCoins);
        mediation.FailInterstitialLoad("no fill");
        Assert.Contains("LoadInterstitial", mediation.Calls);
    }
}
