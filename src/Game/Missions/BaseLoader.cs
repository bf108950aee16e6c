using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>
/// The waypoint out of a mission: a frame later the airbase, or the nation choice for a profile that has never
/// finished a mission (asked for as "chooseNation"; scene names match in any case).
/// </summary>
public sealed class BaseLoader : Component
{
    public const string ChooseNationScene = "chooseNation";

    protected override void Start() => StartRoutine(StartYielded());

    IEnumerator StartYielded()
    {
        yield return null;
        GameObject.Engine.Scenes.Load(Player.finishedMissions != 0 ? SceneNames.Base : ChooseNationScene);
    }
}
