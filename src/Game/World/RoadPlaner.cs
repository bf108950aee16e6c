using System.Collections;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// Turns a road object's control points into its spline two frames after it comes into being (the terrain has
/// its collider by then), asks every builder on the object to build, and then lets the markers go.
/// </summary>
public sealed class RoadPlaner : Component
{
    [NotCopied] public SplineCurve? spline;
    /// <summary>The control points in order; when the template names none, the object's children in order.</summary>
    public List<Transform> point = new();

    static readonly Logger log = Log.For("World");

    protected override void Awake() => StartRoutine(Build());

    IEnumerator Build()
    {
        spline = GetComponent<SplineCurve>();
        yield return null;
        yield return null;
        if (point.Count == 0) point = Transform.Children.ToList();
        if (spline == null || point.Count < 2)
        {
            log.Error($"{Name}: a road needs a SplineCurve and at least two control points");
            yield break;
        }
        spline.CalculateSpline(point);
        SendMessage("BuildRoadMesh");
        foreach (var p in point) if (p != null) GameObject.Destroy(p.GameObject);
        point.Clear();
    }
}
