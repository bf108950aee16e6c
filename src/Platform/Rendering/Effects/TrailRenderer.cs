using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A ribbon behind a moving object: a point is laid each frame the object has moved <see cref="minVertexDistance"/>
/// and lives <see cref="time"/> seconds of game time, so a time of 0 empties the trail at the next frame.
/// The ribbon turns to face the camera; width and colour run from the newest point to the oldest.
/// </summary>
public sealed partial class TrailRenderer : Renderer
{
    public float time = 5f;
    public float startWidth = 1f;
    public float endWidth;
    public Color startColor = Color.White;
    public Color endColor = new(1, 1, 1, 0);
    public float minVertexDistance = 0.1f;
    /// <summary>Lay new points; when off the trail only shortens.</summary>
    public bool emitting = true;

    OwnedState<TrailPoints>? points;

    TrailPoints Points
    {
        get
        {
            if (points == null || !points.IsOwnedBy(this)) points = new OwnedState<TrailPoints>(this, new TrailPoints());
            return points.Value;
        }
    }

    /// <summary>The laid points, oldest first (the object's current position follows them when drawn).</summary>
    public int PositionCount => Points.Count;

    public Vector3 GetPosition(int index) => Points.Position(index);

    /// <summary>
    /// Makes room now for the points of <see cref="time"/> seconds laid at <paramref name="framesPerSecond"/>,
    /// so a trail drawn at that rate never grows while it flies.
    /// </summary>
    public void Prepare(int framesPerSecond = 60)
    {
        Points.Reserve((int)MathF.Ceiling(Math.Max(0f, time) * framesPerSecond) + 2);
        // Without a material of its own it draws the default one: made now, not in the frame it first shows,
        // and its program compiled by the next frame's cameras.
        DrawMaterial(0);
        GameObject.Engine.Drawing.Prepare(this);
    }

    /// <summary>Removes every point.</summary>
    public void Clear() => Points.Clear();

    protected internal override void OnEnable() => Clear();

    protected internal override void LateUpdate()
    {
        var p = Points;
        float now = GameObject.Engine.Time.Time;
        p.DropOlderThan(now - time);
        var head = Transform.Position;
        if (emitting && time > 0f && (p.Count == 0 || Vector3.DistanceSquared(p.Position(p.Count - 1), head) >= minVertexDistance * minVertexDistance))
            p.Add(head, now);
        p.UpdateMesh(head, now, this);
    }

    internal override bool InWorldSpace => true;

    internal override Mesh? RenderMesh => Points.Count >= 1 ? Points.Mesh : null;

    protected override Material DefaultMaterial() => new("Trail");
}
