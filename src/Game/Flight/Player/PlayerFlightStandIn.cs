using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The player's flight neighbours until their owners exist: the banner and the mission end go to the log.
/// </summary>
internal sealed class PlayerFlightStandIn : IMissionBanner, IMissionEnd
{
    static readonly Logger log = Log.For("Flight");
    string? shown;

    public void Show(string text)
    {
        shown = text;
        log.Info("Banner: " + text);
    }

    public void Show(string text, float seconds) => Show(text);
    public void Hide() => shown = null;
    public bool IsVisible() => shown != null;
    public void Prepare(string text) { }

    public void PrepareGameOver() => log.Info("PrepareGameOver");
    public void GameOver() => log.Info("GameOver");
    public void LeaveMission() => log.Info("LeaveMission");
}
