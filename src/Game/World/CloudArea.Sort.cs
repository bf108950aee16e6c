using System.Collections;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.World;

public sealed partial class CloudArea
{
    /// <summary>Comparisons a sort makes before it lets a frame pass.</summary>
    public const int ComparisonsPerFrame = 200;

    protected override void Update()
    {
        if (!sorting && drawnShare != QualitySettings.Current.Clouds) UpdateMesh();
        if (time > Time.time || sorting) return;
        time = Time.time + ResortSeconds;
        RunRoutine(UpdateClouds());
    }

    IEnumerator UpdateClouds()
    {
        yield return Sort();
        if (lastSortSuccesful) UpdateMesh();
    }

    /// <summary>
    /// Farthest first, by the distances taken from where the camera was when the sort began; after each pass
    /// that brings the comparisons since the last pause above 200, the sort waits a frame.
    /// </summary>
    IEnumerator Sort()
    {
        if (segmentsCount == 0 || sorting) yield break;
        if (FlightServices.PlayerFlight.CameraTransform is not { } camera) yield break;
        lastSortSuccesful = false;
        sorting = true;
        var p = camera.Position;
        for (int i = 0; i < segmentsCount; i++) segments[i].dist = System.Numerics.Vector3.DistanceSquared(segments[i].offset, p) / 1000f;
        yield return null;
        int count = 0;
        for (int j = 0; j < segmentsCount - 1; j++)
        {
            for (int k = j + 1; k < segmentsCount; k++)
            {
                count++;
                if (segments[j].dist < segments[k].dist) { Swap(j, k); lastSortSuccesful = true; }
            }
            if (count > ComparisonsPerFrame) { count = 0; yield return null; }
        }
        sorting = false;
    }

    public void Swap(int a, int b) => (segments[a], segments[b]) = (segments[b], segments[a]);
}
