/*
 * Exercises the run-wide state holders GameManager and UserDetails inside a headless TestGame:
 * start-up from preferences, countdown and match clock, results, rewards, rank, flying time and
 * the spectator camera. A typical test builds the game first, puts recording services into the
 * engine, adds the components to fresh GameObjects, sets fields directly and then advances frames
 * with Step or calls one method. Outcomes are read from the component fields, from what the
 * recorders collected, from the log or from Prefs. The game must exist before any GameObject, and
 * it is disposed at the end of each test.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class RunStateTests
{
    /// <summary>
    /// The launcher scene itself supplies the manager and user here. Values that differ from a new
    /// run are set before the scene changes, so a copy rebuilt in the login scene would fail both
    /// the identity checks and the value checks.
    /// </summary>
    [Fact]
    public void TheRunStateAndTheUserSurviveASceneLoad()
    {
        using var game = new TestGame(SceneNames.Launcher);
        var manager = GameManager.instance!;
        var user = UserDetails.Instance!;
        manager.isMultiplayer = true;
        manager.campaignMode = CampaignMode.Naval;
        user.currentRank = "Ace";
        game.StepUntil("login scene", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Login, 40);
        // One more frame after the login scene becomes active lets its objects run before identity
        // is checked.
        game.Step();
        Assert.Same(manager, GameManager.instance);
        Assert.Same(user, UserDetails.Instance);
        Assert.True(manager && user && GameConfig.instance && WorldTimeAPI.Instance);
        Assert.True(manager.isMultiplayer);
        Assert.Equal(CampaignMode.Naval, manager.campaignMode);
        Assert.Equal("Ace", user.currentRank);
    }

    /// <summary>
    /// The component added first keeps the static instance, and the later one must be gone after
    /// one frame. The variables second and secondUser still hold references, so the check relies on
    /// their conversion to bool, which is false for a destroyed object.
    /// </summary>
    [Fact]
    public void ASecondCopyNeverRunsBesideTheFirst()
    {
        using var game = new TestGame();
        var first = new GameObject("GameManager").AddComponent<GameManager>();
        var firstUser = new GameObject("UserDetails").AddComponent<UserDetails>();
        var second = new GameObject("GameManager").AddComponent<GameManager>();
        var secondUser = new GameObject("UserDetails").AddComponent<UserDetails>();
        game.Step();
        Assert.Same(first, GameManager.instance);
        Assert.Same(firstUser, UserDetails.Instance);
        Assert.False(second || secondUser);
    }

    [Fact]
    public void TheTutorialValueAndRankAreReadFromThePreferences()
    {
        using var game = new TestGame();
        // The preferences have to be written before AddComponent, because the manager reads them
        // while it is being added: no frame is stepped before the values are checked.
        Prefs.SetInt("ShowTutorialIndex", 3);
        Prefs.SetInt("RankIndex", 5);
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        Assert.Equal((3, 5, 6f), (manager.tutorialValue, manager.rankIndex, manager.timerValue));
        // Ranks and rankTargets are parallel lists, so index 21 is the last rank, and its kill
        // target is 2200.
        Assert.Equal(22, manager.Ranks.Count);
        Assert.Equal("General of the Air Force", manager.Ranks[21]);
        Assert.Equal(2200, manager.rankTargets[21]);
    }

    /// <summary>
    /// 310 frames are about 5.17 s. The text goes from 6 down to 1 and no 0 is shown, so the
    /// countdown ends after 5 s. From then on the master asks in every frame, not once, while
    /// another client shows the same texts but sends no request.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCountdownShowsWholeSecondsThenTheMasterAsksForTheFightEachFrame(bool master)
    {
        using var game = new TestGame();
        // The camera button starts as shown, so finding it hidden afterwards proves that the
        // countdown hid it.
        var match = new RecordingMultiplayerServices { IsMasterClient = master, ChangeCamButtonShown = true };
        game.Engine.Services.Set<IMultiplayerServices>(match);
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.isTimerInitiated = true;
        game.Step(310);
        Assert.False(match.ChangeCamButtonShown);
        Assert.Equal(new[] { "6", "5", "4", "3", "2", "1" }, match.TimerTexts.Select(t => t.Text).Distinct());
        Assert.All(match.TimerTexts, t => Assert.True(t.Shown));
        // 5 s of countdown at 60 frames a second leave 10 frames that ask for the fight.
        Assert.Equal(master ? 10 : 0, match.FightRequests);
    }

    /// <summary>
    /// The clock adds a full second and then cuts off the fraction, so whole values move up too: 61
    /// becomes 62 and reads 01:02, 0 reads 00:01, and 599.2 becomes 600.2 and reads 10:00.
    /// </summary>
    [Theory]
    [InlineData(599.2f, "10:00")]
    [InlineData(58.5f, "00:59")]
    [InlineData(0f, "00:01")]
    [InlineData(61f, "01:02")]
    public void TheMatchTimerShowsMinutesAndSecondsRoundedUp(float secondsLeft, string text)
    {
        using var game = new TestGame();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.matchTimerTxt = new GameObject("Timer").AddComponent<Text>();
        manager.UpdateMatchTimer(secondsLeft);
        Assert.Equal(text, manager.matchTimerTxt.text);
    }

    /// <summary>
    /// With 0.05 s left the clock runs out after about three of the six frames. The remaining
    /// frames must neither push the time below zero nor open a second result, which is why exactly
    /// one entry is expected: the own team index 2 followed by one plane on each side.
    /// </summary>
    [Fact]
    public void AMatchThatTimesOutWithBothTeamsFlyingEndsOnTheResultScreen()
    {
        using var game = new TestGame();
        var match = new RecordingMultiplayerServices();
        game.Engine.Services.Set<IMultiplayerServices>(match);
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.matchTimerTxt = new GameObject("Timer").AddComponent<Text>();
        manager.teamIndex = 2;
        manager.teamA.Add(new FakeMatchPlane("a", 1));
        manager.teamB.Add(new FakeMatchPlane("b", 2));
        manager.matchTimeLeft = 0.05f;
        manager.matchTimerOn = true;
        game.Step(6);
        Assert.False(manager.matchTimerOn);
        Assert.Equal(0f, manager.matchTimeLeft);
        Assert.Equal(new[] { (2, 1, 1) }, match.Results);
        Assert.True(game.Logged("Time is UP!"));
    }

    /// <summary>
    /// One empty team is enough to open the result screen, whichever side it is; 2 against 3 leaves
    /// the match running.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(0, 3, true)]
    [InlineData(2, 3, false)]
    public void TheWinningStatusOpensTheResultScreenOnceATeamIsEmpty(int teamA, int teamB, bool opens)
    {
        using var game = new TestGame();
        var match = new RecordingMultiplayerServices();
        game.Engine.Services.Set<IMultiplayerServices>(match);
        new GameObject("GameManager").AddComponent<GameManager>().ShowWinningStatus(1, teamA, teamB);
        Assert.Equal(opens ? 1 : 0, match.Results.Count);
    }

    /// <summary>
    /// A single call to MultiplayerReward returns the gold, pays it to the profile once, sends the
    /// won matches, kills and flying time online, and logs the amount. The three user values differ
    /// from each other so that swapped arguments would show.
    /// </summary>
    [Theory]
    [InlineData(MultiplayerMode.TeamMode, 50)]
    [InlineData(MultiplayerMode.DuelMode, 20)]
    [InlineData(MultiplayerMode.SoloMode, 10)]
    public void TheMatchRewardDependsOnTheMode(MultiplayerMode mode, int gold)
    {
        using var game = new TestGame();
        var profile = new RecordingProfileServices();
        var online = new RecordingOnlineServices();
        game.Engine.Services.Set<IProfileServices>(profile);
        game.Engine.Services.Set<IOnlineServices>(online);
        var user = new GameObject("UserDetails").AddComponent<UserDetails>();
        user.teamMatchWon = 4;
        user.totalKills = 17;
        user.flyingTime = 33;
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.multiplayerMode = mode;
        Assert.Equal(gold, manager.MultiplayerReward());
        Assert.Equal(new[] { gold }, profile.Gold);
        Assert.Equal(new[] { (4, 17, 33) }, online.ProfileUpdates);
        Assert.True(game.Logged("Reward Received: " + gold));
    }

    /// <summary>
    /// A rank is given only when the kills equal a target. 300 hits the target of rank 2 and is
    /// stored; 350 lies between targets and changes nothing; 100 leaves the rank at 0, and an
    /// unchanged rank writes no preference key.
    /// </summary>
    [Theory]
    [InlineData(300, 2, true)]
    [InlineData(350, 0, false)]
    [InlineData(100, 0, false)]
    public void TheRankFollowsAnExactKillTargetAndIsStoredWhenItChanges(int kills, int rank, bool stored)
    {
        using var game = new TestGame();
        new GameObject("UserDetails").AddComponent<UserDetails>().totalKills = kills;
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.IncreaseRankIndex();
        Assert.Equal(rank, manager.rankIndex);
        Assert.Equal(stored, Prefs.HasKey("RankIndex"));
        if (stored) Assert.Equal(rank, Prefs.GetInt("RankIndex"));
    }

    /// <summary>
    /// Two frames add about 0.033 s to 119.99 s, which crosses 120 s and gives 2 whole minutes.
    /// Without a started mission the 500 s would be 8 minutes, but the user's value has to stay at
    /// 2.
    /// </summary>
    [Fact]
    public void FlyingTimeCountsWholeMinutesWhileAFlightIsUnderWay()
    {
        using var game = new TestGame();
        var user = new GameObject("UserDetails").AddComponent<UserDetails>();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.flyingTimeFloat = 119.99f;
        manager.missionStarted = true;
        game.Step(2);
        Assert.Equal(2, user.flyingTime);
        manager.missionStarted = false;
        manager.flyingTimeFloat = 500f;
        game.Step();
        Assert.Equal(2, user.flyingTime);
    }

    /// <summary>
    /// The camera list counts both planes, the destroyed one included. Stepping on from index 0
    /// passes the destroyed plane at index 1 and wraps round to 0, the own plane. Only one aim may
    /// be recorded, so the camera never turns to the destroyed plane on the way, and the details
    /// panel is hidden again.
    /// </summary>
    [Fact]
    public void TheSpectatorCameraSkipsDestroyedPlanesAndComesBackToTheOwnPlane()
    {
        using var game = new TestGame();
        var match = new RecordingMultiplayerServices { UserDetailsPanelShown = true };
        var flight = new RecordingChaseCamera();
        game.Engine.Services.Set<IMultiplayerServices>(match);
        game.Engine.Services.Set<IChaseCameraControl>(flight);
        var own = new FakeMatchPlane("own", 1);
        var gone = new FakeMatchPlane("gone", 2) { Destroyed = true };
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.Players = new IMatchPlane[] { own, gone };
        manager.MyPlayer = own;
        manager.GetAllCams();
        Assert.Equal(0, manager.cameraIndex);
        Assert.Equal(2, manager.otherPlayersCameras.Count);

        manager.ChangeCamView();

        Assert.Equal(0, manager.cameraIndex);
        Assert.True(manager.isCameraOnMe);
        Assert.False(match.UserDetailsPanelShown);
        Assert.Equal(own.RollNode, flight.Aims.Single().Target);
        Assert.True(flight.Enables > 0);
    }

    /// <summary>
    /// The pilot's name comes from the user list while the plane name and hit points come from the
    /// plane, so the user entry must be added before the view changes. A remote plane is aimed at
    /// by its crosshair anchor, whereas the own plane uses its roll node.
    /// </summary>
    [Fact]
    public void TheSpectatorPanelNamesTheRemotePlanesPilot()
    {
        using var game = new TestGame();
        var match = new RecordingMultiplayerServices();
        var flight = new RecordingChaseCamera();
        game.Engine.Services.Set<IMultiplayerServices>(match);
        game.Engine.Services.Set<IChaseCameraControl>(flight);
        var user = new GameObject("UserDetails").AddComponent<UserDetails>();
        user.allUsersDatas.Add(new UserData { userName = "Red", userActorNumber = 2, userTeamIndex = 2 });
        var own = new FakeMatchPlane("own", 1);
        var other = new FakeMatchPlane("Spitfire", 2, hp: 640);
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.Players = new IMatchPlane[] { own, other };
        manager.MyPlayer = own;
        manager.ChangeCamView();
        Assert.Equal(1, manager.cameraIndex);
        Assert.False(manager.isCameraOnMe);
        Assert.True(manager.lookOnce && match.UserDetailsPanelShown);
        Assert.Equal(new[] { ("Red", "Spitfire", 640) }, match.UserDetails);
        Assert.Equal(other.CrosshairAnchor, flight.Aims.Single().Target);
    }

    /// <summary>
    /// Two members share actor number 1 and the later entry wins, so the search must not stop at
    /// the first match. An empty list and an unknown number both give null.
    /// </summary>
    [Fact]
    public void GetUserGivesTheLastMatchingMemberAndNoneWithoutAMatch()
    {
        using var game = new TestGame();
        var user = new GameObject("UserDetails").AddComponent<UserDetails>();
        Assert.Null(user.GetUser(1));
        user.allUsersDatas.Add(new UserData { userName = "first", userActorNumber = 1 });
        user.allUsersDatas.Add(new UserData { userName = "second", userActorNumber = 1 });
        user.allUsersDatas.Add(new UserData { userName = "other", userActorNumber = 2 });
        Assert.Equal("second", user.GetUser(1)!.userName);
        Assert.Null(user.GetUser(9));
        user.ClearUsersdata();
        Assert.Empty(user.allUsersDatas);
    }

    /// <summary>
    /// Every value is first moved away from its starting state, so the reset has to restore each
    /// one: 6 s of countdown, 600 s of match, both flags true and an empty camera list.
    /// </summary>
    [Fact]
    public void ResettingTheTimersPreparesTheNextMatch()
    {
        using var game = new TestGame();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.countdownTimer = 0.5f;
        manager.matchStarted = manager.isCameraOnMe = false;
        manager.otherPlayersCameras.Add(new GameObject("cam"));
        manager.ResetTimerSettings();
        Assert.Equal((6f, 600f, true, true, 0), (manager.countdownTimer, manager.matchTimeLeft, manager.matchStarted, manager.isCameraOnMe, manager.otherPlayersCameras.Count));
    }
}
