using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

public sealed partial class Launcher
{
    const float StartWait = 2f, BackWait = 5f;

    bool starting;

    /// <summary>
    /// The start button of a named room: the room closes and its maximum becomes the members present, so the
    /// battle's full-room rules form the teams; then the room loads the battle.
    /// </summary>
    public void StartGame()
    {
        if (!Network.IsMasterClient || Network.CurrentRoom is not { } room) return;
        Network.SetRoomOptions(isOpen: false, isVisible: room.IsVisible, maxPlayers: room.PlayerCount);
        Network.LoadLevel(levelIndex);
    }

    /// <summary>The lobby's back button: the connection ends and the airbase loads, out of multiplayer.</summary>
    public void GoingBackToMainMenu() => StartRoutine(DelayedStart(goingBack: true));

    // A full random room: everyone waits on the loading panel; only the master loads the battle, the others follow it.
    void BeginStart()
    {
        if (starting) return;
        starting = true;
        StartRoutine(DelayedStart(goingBack: false));
    }

    IEnumerator DelayedStart(bool goingBack)
    {
        if (goingBack)
        {
            if (this.goingBack) yield break;
            this.goingBack = true;
            Network.Disconnect();
            if (GameManager.instance is { } run) run.isMultiplayer = false;
        }
        MyMultiplayer.MenuManager.Instance?.OpenMenu("loading");
        yield return Wait.Seconds(goingBack ? BackWait : StartWait);
        if (goingBack) GameObject.Engine.Scenes.Load(SceneNames.Base);
        else if (Network.IsMasterClient && Network.InRoom) Network.LoadLevel(levelIndex);
        else starting = false;
    }
}
