using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>
/// The waypoint out of a mission: a frame later the airbase, or the nation choice for a profile that has never
/// finished a mission (the airbase while no nation choice is built).
/// </summary>
public sealed class BaseLoader : Component
{
    public const string ChooseNationScene = "chooseNation";
    static readonly Logger log = Log.For("Missions");

    protected override void Start() => StartRoutine(StartYielded());

    IEnumerator StartYielded()
    {
        yield return null;
        var scenes = GameObject.Engine.Scenes;
        var next = Player.finishedMissions != 0 ? SceneNames.Base : ChooseNationScene;
        if (!scenes.Exists(next))
        {
            log.Warn($"No scene '{next}'; going to the airbase.");
            next = SceneNames.Base;
        }
        scenes.Load(next);
    }
}
