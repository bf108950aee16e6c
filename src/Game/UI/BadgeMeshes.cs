using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Flat shapes for glyph badges in the xy plane, facing a camera that looks along +z, one unit across.
/// Every triangle is emitted clockwise as the viewer sees it.
/// </summary>
internal static class BadgeMeshes
{
    const int Segments = 28;

    public static Mesh Disc(float radius, Vector2 centre = default)
    {
        var b = new Builder();
        b.Fan(centre, radius);
        return b.Build();
    }

    public static Mesh Pill(float width, float height)
    {
        var b = new Builder();
        float r = height / 2f, half = Math.Max(0f, width / 2f - r);
        // Half discs at the ends, so no part is covered twice: a see-through pill stays one even tint.
        b.Rect(Vector2.Zero, new Vector2(half, r), 0f);
        b.Fan(new Vector2(-half, 0), r, Segments / 2);
        b.Fan(new Vector2(half, 0), r, 0);
        return b.Build();
    }

    public static Mesh Rect(float width, float height)
    {
        var b = new Builder();
        b.Rect(Vector2.Zero, new Vector2(width / 2f, height / 2f), 0f);
        return b.Build();
    }

    /// <summary>A five-pointed star, one point up.</summary>
    public static Mesh Star(float outer, float inner)
    {
        var b = new Builder();
        b.Star(outer, inner);
        return b.Build();
    }

    public static Mesh Ring(float inner, float outer)
    {
        var b = new Builder();
        b.Ring(Vector2.Zero, inner, outer);
        return b.Build();
    }

    public static Mesh Plus(float arm, float reach)
    {
        var b = new Builder();
        b.Rect(Vector2.Zero, new Vector2(reach, arm), 0f);
        b.Rect(Vector2.Zero, new Vector2(arm, reach), 0f);
        return b.Build();
    }

    /// <summary>One arm of a plus, pointing along the direction.</summary>
    public static Mesh Arm(Vector2 direction, float arm, float reach)
    {
        var b = new Builder();
        var mid = direction * (reach * 0.6f);
        b.Rect(mid, new Vector2(MathF.Abs(direction.X) > 0 ? reach * 0.4f : arm, MathF.Abs(direction.Y) > 0 ? reach * 0.4f : arm), 0f);
        return b.Build();
    }

    /// <summary>The outline of a regular polygon (3 for a triangle, 4 turned 45 degrees for a square).</summary>
    public static Mesh Outline(int corners, float radius, float line, float turnDegrees)
    {
        var b = new Builder();
        for (int i = 0; i < corners; i++)
        {
            var p = Corner(i, corners, radius, turnDegrees);
            var q = Corner(i + 1, corners, radius, turnDegrees);
            var d = q - p;
            b.Rect((p + q) / 2f, new Vector2(d.Length() / 2f + line / 2f, line / 2f), MathF.Atan2(d.Y, d.X));
        }
        return b.Build();
    }

    public static Mesh Cross(float reach, float line)
    {
        var b = new Builder();
        b.Rect(Vector2.Zero, new Vector2(reach, line / 2f), MathF.PI / 4f);
        b.Rect(Vector2.Zero, new Vector2(reach, line / 2f), -MathF.PI / 4f);
        return b.Build();
    }

    static Vector2 Corner(int i, int corners, float radius, float turnDegrees)
    {
        float a = MathF.PI / 2f + turnDegrees * MathF.PI / 180f - i * 2f * MathF.PI / corners;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    sealed class Builder
    {
        readonly List<Vector3> vertices = new();
        readonly List<int> triangles = new();

        int Add(Vector2 p)
        {
            vertices.Add(new Vector3(p, 0f));
            return vertices.Count - 1;
        }

        // Corners clockwise as seen by the viewer.
        void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
        {
            int i = Add(a), j = Add(b), k = Add(c), l = Add(d);
            triangles.AddRange(new[] { i, j, k, i, k, l });
        }

        public void Rect(Vector2 centre, Vector2 half, float angle)
        {
            var rot = Matrix3x2.CreateRotation(angle);
            Vector2 P(float x, float y) => centre + Vector2.Transform(new Vector2(x, y), rot);
            Quad(P(-half.X, -half.Y), P(-half.X, half.Y), P(half.X, half.Y), P(half.X, -half.Y));
        }

        public void Fan(Vector2 centre, float radius) => Fan(centre, radius, 0, Segments);

        /// <summary>Half a disc: from the top clockwise, the right half (first 0) or the left half (first Segments / 2).</summary>
        public void Fan(Vector2 centre, float radius, int first) => Fan(centre, radius, first, Segments / 2);

        void Fan(Vector2 centre, float radius, int first, int count)
        {
            int c = Add(centre);
            for (int i = first; i < first + count; i++)
            {
                int a = Add(centre + OnCircle(i, radius)), b = Add(centre + OnCircle(i + 1, radius));
                triangles.AddRange(new[] { c, a, b });
            }
        }

        public void Star(float outer, float inner)
        {
            int c = Add(Vector2.Zero);
            for (int i = 0; i < 10; i++)
            {
                int a = Add(Corner(i, 10, i % 2 == 0 ? outer : inner, 0f)), b = Add(Corner(i + 1, 10, i % 2 == 0 ? inner : outer, 0f));
                triangles.AddRange(new[] { c, a, b });
            }
        }

        public void Ring(Vector2 centre, float inner, float outer)
        {
            for (int i = 0; i < Segments; i++)
                Quad(centre + OnCircle(i, outer), centre + OnCircle(i + 1, outer), centre + OnCircle(i + 1, inner), centre + OnCircle(i, inner));
        }

        // Angles fall with i, so walking i is walking clockwise.
        static Vector2 OnCircle(int i, float radius)
        {
            float a = MathF.PI / 2f - i * 2f * MathF.PI / Segments;
            return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        public Mesh Build()
        {
            var mesh = new Mesh { Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
            mesh.RecalculateNormals();
            return mesh;
        }
    }
}
