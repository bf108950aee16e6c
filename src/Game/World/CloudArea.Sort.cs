using System.Collections;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.World;

public sealed partial class CloudArea
{
    /// <summary>Comparisons a sort makes before it lets a frame pass.</summary>
    public const int ComparisonsPerFrame = 200;

    // One body, made with the area and begun again for every sort: a re-sort every 2.31 s makes no garbage.
    [NotCopied] CloudSort? sort;

    protected override void Update()
    {
        if (!sorting && drawnShare != QualitySettings.Current.Clouds) UpdateMesh();
        if (time > Time.time || sorting) return;
        time = Time.time + ResortSeconds;
        RunRoutine(UpdateClouds());
    }

    IEnumerator UpdateClouds() => (sort ??= new CloudSort(this)).Begin();

    void PrepareSort() => sort = new CloudSort(this);

    public void Swap(int a, int b) => (segments[a], segments[b]) = (segments[b], segments[a]);

    /// <summary>
    /// Farthest first, by the distances taken from where the camera was when the sort began; after each pass
    /// that brings the comparisons since the last pause above 200, the sort waits a frame. A sort that swapped
    /// anything rewrites the triangle order at its end.
    /// </summary>
    sealed class CloudSort(CloudArea area) : IEnumerator
    {
        // Whether the distances are taken; the pass the sort goes on with after a pause.
        bool measured;
        int pass;

        public object? Current => null;

        public CloudSort Begin()
        {
            measured = false;
            return this;
        }

        public void Reset() => Begin();

        public bool MoveNext()
        {
            var a = area;
            if (!measured)
            {
                if (a.segmentsCount == 0 || a.sorting || FlightServices.PlayerFlight.CameraTransform is not { } camera) return End(sorted: false);
                a.lastSortSuccesful = false;
                a.sorting = true;
                var p = camera.Position;
                for (int i = 0; i < a.segmentsCount; i++) a.segments[i].dist = System.Numerics.Vector3.DistanceSquared(a.segments[i].offset, p) / 1000f;
                (measured, pass) = (true, 0);
                return true;
            }
            int count = 0;
            for (; pass < a.segmentsCount - 1; pass++)
            {
                int j = pass;
                for (int k = j + 1; k < a.segmentsCount; k++)
                {
                    count++;
                    if (a.segments[j].dist < a.segments[k].dist) { a.Swap(j, k); a.lastSortSuccesful = true; }
                }
                if (count > ComparisonsPerFrame) { pass++; return true; }
            }
            return End(sorted: true);
        }

        bool End(bool sorted)
        {
            if (sorted) area.sorting = false;
            if (area.lastSortSuccesful) area.UpdateMesh();
            measured = false;
            return false;
        }
    }
}
