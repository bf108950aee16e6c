using System.Globalization;
using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class GameManager
{
    void StepCountdown(float step)
    {
        var match = IMultiplayerServices.Current;
        if (match.ChangeCamButtonShown) match.ChangeCamButtonShown = false;
        if (countdownTimer > 1f)
        {
            countdownTimer -= step;
            string shown = countdownTimer.ToString("0", CultureInfo.InvariantCulture);
            match.ShowTimerText(shown, true);
            log.Debug("countdown " + shown);
        }
        // Asked every frame until the fight message arrives and clears the countdown.
        else if (match.IsMasterClient) match.InitiateFightOnNetwork();
    }

    void StepMatchTimer(float step)
    {
        if (matchTimeLeft > 0f)
        {
            matchTimeLeft -= step;
            UpdateMatchTimer(matchTimeLeft);
            return;
        }
        log.Info("Time is UP!");
        matchTimeLeft = 0f;
        matchTimerOn = false;
        // A match that runs out of time always ends on the result screen, also while both teams still fly.
        IMultiplayerServices.Current.ChangeTextBasedOnWinningCondition(teamIndex, teamA.Count, teamB.Count);
    }

    void StepFlyingTime(float step)
    {
        flyingTimeFloat += step;
        if (UserDetails.Instance is { } user) user.flyingTime = (int)MathF.Floor(flyingTimeFloat / 60f);
    }

    /// <summary>Shows the seconds left as minutes and seconds, rounded up: 599.2 shows 10:00, 58.5 shows 00:59.</summary>
    public void UpdateMatchTimer(float secondsLeft)
    {
        float t = secondsLeft + 1f;
        int minutes = (int)MathF.Floor(t / 60f);
        int seconds = (int)MathF.Floor(t % 60f);
        if (matchTimerTxt) matchTimerTxt!.text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    /// <summary>Opens the result screen once a team has no plane left.</summary>
    public void ShowWinningStatus(int team, int teamACount, int teamBCount)
    {
        if (teamACount == 0 || teamBCount == 0) IMultiplayerServices.Current.ChangeTextBasedOnWinningCondition(team, teamACount, teamBCount);
    }

    /// <summary>Back to the start of a match; the room code calls it when leaving a room.</summary>
    public void ResetTimerSettings()
    {
        countdownTimer = timerValue;
        matchTimeLeft = 600f;
        otherPlayersCameras.Clear();
        matchStarted = true;
        isCameraOnMe = true;
    }
}
