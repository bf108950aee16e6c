using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Multiplayer;

namespace Skyrift.Tests.Multiplayer;

/// <summary>
/// A rooms server and several real games that meet in one full room and load the battle scene together, as
/// the lobby leaves them: the master loads position 10 and the others follow.
/// </summary>
public static class Battle
{
    /// <param name="input">each game's scripted input; by default the pointer rests at the screen's centre, so planes fly straight</param>
    /// <param name="nations">each game's profile nation; by default the last airbase's</param>
    public static MatchHarness Start(int players, MultiplayerMode mode = MultiplayerMode.SoloMode, InputScript[]? input = null, eNation[]? nations = null)
    {
        var h = new MatchHarness(NetworkedTemplates.Load(AssetIndex.LocateDefaultRoot()));
        for (int i = 0; i < players; i++)
        {
            var game = h.AddGame("pilot" + (i + 1), registerGame: true, setup: s => s.SceneAt = SceneList.At);
            game.Script = (input?[i] ?? Centred()).Apply;
        }
        h.StepUntil("connected", () => h.Games.All(g => MatchHarness.SessionOf(g).Client.State == RoomsClientState.ConnectedToMaster));
        h.On(0, () => Network.CreateRoom("battle", maxPlayers: players));
        h.StepUntil("room made", () => h.Session(0).Client.InRoom);
        for (int i = 1; i < players; i++) h.On(i, () => Network.JoinRoom("battle"));
        h.StepUntil("room full", () => h.Games.All(g => MatchHarness.SessionOf(g).Client.Room?.PlayerCount == players));
        if (nations != null)
            for (int i = 0; i < players; i++) h.On(i, () => Player.SetNation(nations[i]));
        EnterBattle(h, mode);
        return h;
    }

    /// <summary>Every game in the battle scene, its run set to the mode, the master's load followed.</summary>
    public static void EnterBattle(MatchHarness h, MultiplayerMode mode)
    {
        for (int i = 0; i < h.Games.Count; i++)
            h.On(i, () =>
            {
                RunObjects.EnsureCreated();
                GameManager.instance!.isMultiplayer = true;
                GameManager.instance.multiplayerMode = mode;
            });
        h.On(0, () => Network.LoadLevel(SceneList.BattlePosition));
        h.StepUntil("battle loaded", () => h.Games.All(g => g.Engine.Scenes.ActiveSceneName == SceneNames.MultiplayerBattle));
    }

    public static InputScript Centred() => new InputScript().MoveMouse(new System.Numerics.Vector2(640f, 360f), 1);

    public static GameManager Run(MatchHarness h, int i) => h.On(i, () => GameManager.instance!);
    public static UIManager Screens(MatchHarness h, int i) => h.On(i, () => UIManager.Instance!);
    public static GameScreenScript Screen(MatchHarness h, int i) => Screens(h, i).gameScreenScript!;
    public static WinningScreenScript Result(MatchHarness h, int i) => Screens(h, i).Winning!;

    /// <summary>The countdown texts game i showed, each once, in order.</summary>
    public static List<string> Countdown(MatchHarness h, int i, Func<bool> until, int maxFrames = 1200)
    {
        var seen = new List<string>();
        for (int f = 0; f < maxFrames && !until(); f++)
        {
            h.Step();
            var t = Screen(h, i).timerText!;
            if (t.GameObject.ActiveSelf && (seen.Count == 0 || seen[^1] != t.text)) seen.Add(t.text);
        }
        return seen;
    }

    public static bool Fighting(MatchHarness h) => h.Games.Select((_, i) => Run(h, i).matchTimerOn).All(on => on);

    /// <summary>Steps until every game's clock runs, then a second more, past the "FIGHT" delay.</summary>
    public static void UntilFight(MatchHarness h)
    {
        h.StepUntil("fight", () => Fighting(h), 1500);
        h.Step(70);
    }

    public static PlaneBody OwnPlane(MatchHarness h, int i) => h.On(i, () => (PlaneBody)Run(h, i).MyPlayer!);

    public static int Gold(MatchHarness h, int i) => h.On(i, () => Player.GetGold());

    /// <summary>Game i's own plane takes a fatal hit and falls until it is gone on its device.</summary>
    public static void ShootDown(MatchHarness h, int i)
    {
        var plane = OwnPlane(h, i);
        h.On(i, () => plane.GetComponent<Hull>()!.Hit(100000f));
        h.StepUntil("plane " + i + " gone", () => !plane, 1500);
        h.Step(10);
    }

    /// <summary>Every device's clock is close to its end.</summary>
    public static void NearTimeOut(MatchHarness h)
    {
        for (int i = 0; i < h.Games.Count; i++) Run(h, i).matchTimeLeft = 0.2f;
        h.Step(30);
    }

    public static string RewardText(MatchHarness h, int i) => Result(h, i).rewardText!.text;
    public static bool ResultShown(MatchHarness h, int i) => Screens(h, i).winningScreen!.ActiveSelf;
    public static (bool Win, bool Defeat) Icons(MatchHarness h, int i) => (Result(h, i).winIcon!.ActiveSelf, Result(h, i).defeatIcon!.ActiveSelf);
    public static int TeamWins(MatchHarness h, int i) => h.On(i, () => UserDetails.Instance!.teamMatchWon);
}
