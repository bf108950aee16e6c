using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>
/// The town placeholder of a location: in a mission with a structure objective it creates the town, tells it
/// its size at once (so the terrain, which starts with it, already flattens the area) and four frames later
/// tells it to build. Without such an objective it removes itself.
/// </summary>
public sealed class TownLoader : Component
{
    /// <summary>The height the town stands at: the flattened ground plus a little.</summary>
    public const float TownY = 20.3f;

    /// <summary>Blocks along world x and along world z.</summary>
    public Vector2 size = new(3, 3);
    /// <summary>The town template, carrying a <see cref="TownGenerator"/> and a <see cref="MergeMesh"/>.</summary>
    public Template? town;

    protected override void Awake() => StartRoutine(Load());

    IEnumerator Load()
    {
        if (MissionGenerator.GetTownParty() == 0 || town == null)
        {
            GameObject.Destroy(GameObject);
            yield break;
        }
        var p = Transform.Position;
        var built = town.Instantiate(new Vector3(p.X, TownY, p.Z), Transform.Rotation);
        built.SendMessage("SetSize", size);
        yield return Wait.Frames(4);
        if (built) built.SendMessage("Generate", size);
        GameObject.Destroy(GameObject);
    }
}
