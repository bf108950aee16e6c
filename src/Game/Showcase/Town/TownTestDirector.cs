using System.Collections;
using Skyrift.Engine;
using Skyrift.World;

namespace Skyrift.Showcase;

/// <summary>
/// Logs the merged town's draws from the draw list once its blocks have turned and merged; G lays the grid
/// terrain's spiral layout and O its ring layout.
/// </summary>
public sealed class TownTestDirector : Component
{
    public const int ReportFrame = 16;
    static readonly Logger log = Log.For("World");

    /// <summary>Draws of the merged town in the frame of the report; -1 before it.</summary>
    [NotCopied] public int townDraws = -1;

    [NotCopied] public TerrainGen? patch;

    protected override void Awake() => StartRoutine(Report());

    protected override void Update()
    {
        if (patch == null) return;
        if (Input.GetKeyDown(Key.G)) patch.GenCircle();
        else if (Input.GetKeyDown(Key.O)) patch.GenCircleOld();
    }

    IEnumerator Report()
    {
        yield return Wait.Frames(ReportFrame);
        // A whole town (an airfield) carries its own merged mesh; a grid town's is on the town object.
        var town = TownGenerator.instance is { } generator ? generator.wholeTown?.GameObject ?? generator.GameObject : null;
        var mesh = town?.GetComponent<MeshFilter>()?.sharedMesh;
        if (town == null || mesh == null) { log.Warn("Town test: no merged town"); yield break; }
        yield return Wait.EndOfFrame;
        townDraws = 0;
        foreach (var batch in Runtime.Current!.Drawing.List.Batches)
            if (batch.Mesh == mesh) townDraws++;
        var materials = town.GetComponent<MeshRenderer>()?.sharedMaterials.Length ?? 0;
        log.Info($"Town test: merged town of {mesh.VertexCount} vertices and {mesh.Triangles.Length / 3} triangles, " +
            $"{materials} materials, {townDraws} draws");
    }
}
