using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Multiplayer;

/// <summary>
/// The match screen: the start countdown and "FIGHT", the match clock, one icon per player (own team left,
/// other team right), the panel about the spectated player and the talk button.
/// </summary>
public sealed class GameScreenScript : Component
{
    static readonly Logger log = Log.For("Multiplayer");
    public const string Fight = "FIGHT";
    /// <summary>How long "FIGHT" stays before the flight interface comes back.</summary>
    public const float FightDelay = 1f;

    public Transform? leftPnl, rightPnl;
    /// <summary>The icon template, copied once per player.</summary>
    public PlaneIconDetails? planeIconPrefab;
    public GameObject? userDetailsPnl;
    public Text? userNameTxt, userJetTxt, userHealthTxt;
    public Slider? healthSlider;
    public Text? timerText, matchTimerText;
    public Button? commBtn;

    static GameManager? Run => GameManager.instance;

    /// <summary>The countdown's numbers, shown or hidden; "FIGHT" starts the clock and, a second later, the flight.</summary>
    public void ShowTimerText(string text, bool show)
    {
        if (timerText == null) return;
        if (text != Fight)
        {
            timerText.GameObject.SetActive(show);
            timerText.text = text;
            return;
        }
        timerText.text = Trl.Get("tMatchFight");
        timerText.GameObject.SetActive(true);
        StartRoutine(FightDelayRoutine());
        if (Run is not { } run) return;
        run.matchTimerOn = true;
        run.matchTimerTxt = matchTimerText;
        if (!run.isTimerInitiated) return;
        run.isTimerInitiated = false;
        run.matchStarted = false;
        if (run.multiplayerMode is MultiplayerMode.DuelMode or MultiplayerMode.TeamMode) run.GetAllCams();
    }

    IEnumerator FightDelayRoutine()
    {
        yield return Wait.Seconds(FightDelay);
        timerText?.GameObject.SetActive(false);
        FlightServices.Mission.ShowUI(true);
    }

    /// <summary>One icon per announced actor, in the column of its team; its plane marked friend or enemy.</summary>
    public void IntantiatePlaneIconOfTeams(int actor)
    {
        if (Run is not { } run) return;
        var (own, other) = run.teamIndex switch
        {
            1 => (run.teamA, run.teamB),
            2 => (run.teamB, run.teamA),
            _ => (null, null),
        };
        if (own == null || other == null) return;
        if (run.multiplayerMode == MultiplayerMode.DuelMode && run.voiceManager?.GetComponent<IVoiceChat>() is { } voice)
            voice.GlobalInterestGroup = voice.RecorderInterestGroup = (byte)run.teamIndex;
        // Teams or announcements that arrive again must not add a second icon for the same player.
        if (run.planeImagesObject.Any(i => i.actorNumber == actor)) return;
        if (own.FirstOrDefault(p => p.ActorNumber == actor) is { } friend) AddIcon(run, friend, actor, leftPnl, Color.Green, eParty.friend);
        else if (other.FirstOrDefault(p => p.ActorNumber == actor) is { } enemy) AddIcon(run, enemy, actor, rightPnl, Color.Red, eParty.enemy);
        else log.Info($"Actor {actor} is in neither team; no icon.");
    }

    void AddIcon(GameManager run, IMatchPlane plane, int actor, Transform? column, Color color, eParty party)
    {
        if (planeIconPrefab == null || column == null) return;
        var icon = GameObject.Instantiate(planeIconPrefab.GameObject, column).GetComponent<PlaneIconDetails>()!;
        icon.GameObject.SetActive(true);
        icon.actorNumber = actor;
        icon.ChangeImageColor(color);
        run.planeImagesObject.Add(icon);
        if ((plane as Component)?.GetComponent<Hull>() is not { } hull) return;
        hull.party = party;
        hull.AddToRadar();
        if (hull.radarPointerMaterial) hull.radarPointerMaterial!.material.color = color;
    }

    /// <summary>Greys every icon of the actor (a death or a departure).</summary>
    public static void GreyIcons(int actor)
    {
        if (Run is not { } run) return;
        foreach (var icon in run.planeImagesObject)
            if (icon.actorNumber == actor) icon.ChangeImageColor(Color.Gray);
    }
}
