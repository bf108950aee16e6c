using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>
/// The room's side that outlives the lobby: when the battle scene (position 10) loads it creates this
/// player's networked object. It makes no check for a second copy, so the lobby (or a battle started by itself)
/// creates it once per run and a return to the lobby never makes a second object per player. A member who leaves during the match is the
/// battle hub's to handle (its icon, its team, the result), once.
/// </summary>
public sealed class RoomManager : NetworkCallbacksComponent
{
    sealed class Store
    {
        public RoomManager? instance;
    }

    public static RoomManager? Instance { get => Runtime.Context<Store>().instance; private set => Runtime.Context<Store>().instance = value; }

    /// <summary>The template of each player's networked object.</summary>
    public string multiplayermanager = MultiplayerManager.TemplateId;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // The one place that asks for the object; a second battle load in the same room finds the first.
    protected override void OnSceneLoaded(string sceneName)
    {
        if (SceneList.IndexOf(sceneName) == SceneList.BattlePosition) MultiplayerManager.CreateOwn(multiplayermanager);
    }
}
