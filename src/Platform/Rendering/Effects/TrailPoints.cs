/*
 * Keeps a trail's points with their birth times and builds a strip mesh through them. Add appends
 * at the young end and DropOlderThan removes from the old end; neither touches the mesh, which
 * follows at the next UpdateMesh. That call adds the moving head as an extra point that is not
 * stored in the ring.
 */
using System.Numerics;

namespace Skyrift.Engine;

/// <summary>A trail's points in a ring that grows when full, and the strip mesh drawn from them.</summary>
internal sealed class TrailPoints
{
    Vector3[] positions = new Vector3[64];
    float[] births = new float[64];
    /// <summary>
    /// Slot of the oldest point. Point i lies at (first + i) modulo the length: with 64 slots and
    /// first at 62, point 3 is in slot 1.
    /// </summary>
    int first;
    Vector3[] vertices = Array.Empty<Vector3>();
    Vector3[] directions = Array.Empty<Vector3>();
    Vector2[] uvs = Array.Empty<Vector2>();
    Vector2[] widths = Array.Empty<Vector2>();
    Color[] colors = Array.Empty<Color>();

    public int Count { get; private set; }
    public Mesh Mesh { get; } = new("trail");

    public Vector3 Position(int index) => positions[(first + index) % positions.Length];

    float Birth(int index) => births[(first + index) % births.Length];

    public void Clear()
    {
        first = 0;
        Count = 0;
        Mesh.SetActiveRange(0, 0, default);
    }

    public void Add(Vector3 position, float birth)
    {
        if (Count == positions.Length) Grow();
        int at = (first + Count) % positions.Length;
        positions[at] = position;
        births[at] = birth;
        Count++;
    }

    /// <summary>
    /// Stops at the first younger point, so points must be added in order of birth. One born
    /// exactly at oldestBirth goes too.
    /// </summary>
    public void DropOlderThan(float oldestBirth)
    {
        while (Count > 0 && births[first] <= oldestBirth)
        {
            first = (first + 1) % positions.Length;
            Count--;
        }
    }

    /// <summary>Room for this many points and the strip drawn through them, plus its head.</summary>
    public void Reserve(int points)
    {
        while (positions.Length < points) Grow();
        // Sized for a full ring plus the head: 64 slots need 130 vertices.
        if (vertices.Length < (positions.Length + 1) * 2) ReserveVertices((positions.Length + 1) * 2);
    }

    void Grow()
    {
        var p = new Vector3[positions.Length * 2];
        var b = new float[births.Length * 2];
        // Position and Birth still read the old arrays through the old first, so these are
        // replaced only after the copy.
        for (int i = 0; i < Count; i++) { p[i] = Position(i); b[i] = Birth(i); }
        positions = p;
        births = b;
        first = 0;
    }

    /// <summary>Two vertices per point (the laid points, then the head), each with its along-direction for the facing shader.</summary>
    public void UpdateMesh(Vector3 head, float now, TrailRenderer trail)
    {
        int n = Count + 1;
        if (vertices.Length < n * 2) ReserveVertices(n * 2);
        var bounds = new Bounds(head, head);
        for (int i = 0; i < n; i++)
        {
            var p = i < Count ? Position(i) : head;
            var prev = i > 0 ? Position(i - 1) : p;
            // The direction spans both neighbours, or one at either end; the last laid point takes
            // the head as its next. A head alone gets a zero direction.
            var next = i + 1 < Count ? Position(i + 1) : i + 1 == Count ? head : p;
            var along = next - prev;
            // The head counts as newborn, and a trail time of zero or less leaves each point at
            // its start width and colour.
            float age = i < Count && trail.time > 0 ? Math.Clamp((now - Birth(i)) / trail.time, 0f, 1f) : 0f;
            float width = trail.startWidth + (trail.endWidth - trail.startWidth) * age;
            var color = Color.Lerp(trail.startColor, trail.endColor, age);
            for (int side = 0; side < 2; side++)
            {
                int v = i * 2 + side;
                vertices[v] = p;
                directions[v] = along;
                uvs[v] = new Vector2(age, side);
                widths[v] = new Vector2(width, 0);
                colors[v] = color;
            }
            bounds = bounds.Encapsulate(p);
        }
        var reach = new Vector3(MathF.Max(trail.startWidth, trail.endWidth) * 0.5f);
        Mesh.SetActiveRange(n * 2, (n - 1) * 6, new Bounds(bounds.Min - reach, bounds.Max + reach));
    }

    void ReserveVertices(int vertexCount)
    {
        int capacity = Math.Max(vertexCount, vertices.Length * 2);
        vertices = new Vector3[capacity];
        directions = new Vector3[capacity];
        uvs = new Vector2[capacity];
        widths = new Vector2[capacity];
        colors = new Color[capacity];
        var triangles = new int[(capacity / 2 - 1) * 6];
        // Indices are laid once for the whole capacity, and UpdateMesh only changes how many are
        // active. Each quad joins two neighbouring pairs, so 130 vertices, or 65 pairs, make 64
        // quads.
        for (int s = 0; s < capacity / 2 - 1; s++)
        {
            int v = s * 2, t = s * 6;
            triangles[t] = v; triangles[t + 1] = v + 1; triangles[t + 2] = v + 3;
            triangles[t + 3] = v; triangles[t + 4] = v + 3; triangles[t + 5] = v + 2;
        }
        Mesh.Clear();
        Mesh.Vertices = vertices;
        Mesh.Normals = directions;
        Mesh.Uv = uvs;
        Mesh.Uv2 = widths;
        Mesh.Colors = colors;
        Mesh.Triangles = triangles;
    }
}
