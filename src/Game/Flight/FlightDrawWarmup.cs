using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Readies every draw the flight can make (wrecks, effects, the damage path of hit planes) once the world's
/// builders and the quality level's shaders are in place, within the scene's first second, so that nothing
/// compiles or uploads in the middle of the fight.
/// </summary>
public sealed class FlightDrawWarmup : Component
{
    /// <summary>After the forest's frame (the last builder) and the graphic quality's first pass.</summary>
    public const int AfterFrames = 20;

    protected override void Start() => StartRoutine(Later());

    IEnumerator Later()
    {
        yield return Wait.Frames(AfterFrames);
        GameObject.Engine.Drawing.WarmUp();
        GameObject.Destroy(GameObject);
    }
}
