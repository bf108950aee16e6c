/*
 * Takes the place of the multiplayer services: tests set the flags, and each call is counted or
 * stored with its arguments in a list of its own. Order is therefore kept within one kind of call
 * but not between kinds. Only CreatedController can hand something back, through a factory the
 * test supplies.
 */
using Skyrift.Core;

namespace Skyrift.TestKit;

/// <summary>Multiplayer services for tests: a settable master-client flag; records every call to the match and result screens.</summary>
public sealed class RecordingMultiplayerServices : IMultiplayerServices
{
    public bool IsMasterClient { get; set; }
    public bool ChangeCamButtonShown { get; set; }
    public bool UserDetailsPanelShown { get; set; }
    public int FightRequests { get; private set; }
    public List<(string Text, bool Shown)> TimerTexts { get; } = new();
    public List<(string UserName, string PlaneName, int HP)> UserDetails { get; } = new();
    public List<(int Team, int TeamA, int TeamB)> Results { get; } = new();
    public List<(PlayerPlane Plane, System.Numerics.Vector3 Position)> Controllers { get; } = new();
    /// <summary>Makes the networked plane of a <see cref="CreatedController"/> call; none by default.</summary>
    public Func<PlayerPlane, System.Numerics.Vector3, Skyrift.Engine.GameObject?>? MakeController { get; set; }

    /// <summary>
    /// Simply held for whoever sets or reads it; ClickToTalk below counts a click without touching
    /// this event.
    /// </summary>
    public Skyrift.Engine.ClickEvent? TalkButton { get; set; }
    public int TalkClicks { get; private set; }

    public void ClickToTalk() => TalkClicks++;
    public void InitiateFightOnNetwork() => FightRequests++;
    public void ShowTimerText(string text, bool shown) => TimerTexts.Add((text, shown));
    /// <summary>
    /// Stores the details without changing UserDetailsPanelShown, which moves only when someone
    /// sets it.
    /// </summary>
    public void FillUserDetails(string userName, string planeName, int multiplayerHP) => UserDetails.Add((userName, planeName, multiplayerHP));
    public void ChangeTextBasedOnWinningCondition(int teamIndex, int teamACount, int teamBCount) => Results.Add((teamIndex, teamACount, teamBCount));

    public Skyrift.Engine.GameObject? CreatedController(PlayerPlane pp, System.Numerics.Vector3 pos)
    {
        // Recorded before the factory runs, so the request is listed even when no factory is set
        // and the result is null.
        Controllers.Add((pp, pos));
        return MakeController?.Invoke(pp, pos);
    }
}
