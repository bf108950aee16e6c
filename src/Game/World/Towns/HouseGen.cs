using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>
/// One house built at run time along the polyline of its point children: a front wall on the points, a back
/// wall the depth <see cref="W"/> to the left, a ridge roof over the middle and a gable or hip at each end.
/// Every house draws its own size, roof and textures, so a few templates give a varied town.
/// </summary>
public sealed partial class HouseGen : Component
{
    static readonly Logger log = Log.For("World");

    /// <summary>The roof colours; alpha is how far the ridge lightens towards white.</summary>
    public static readonly Color[] colorsT =
    {
        new(0.8f, 1f, 1f, 0.8f), new(1f, 1f, 0.5f, 0.5f), new(1f, 0.8f, 0.5f, 1f), new(0.5f, 0.8f, 0.9f, 1f),
        new(1f, 0.5f, 0.3f, 1f), new(1f, 0.6f, 0.3f, 1f), new(1f, 0.4f, 0.3f, 1f),
    };

    /// <summary>Draw the shape and textures before building.</summary>
    public bool randomizeOnStart = true;
    /// <summary>Depth across the polyline.</summary>
    public int W = 10;
    /// <summary>Wall height.</summary>
    public int H = 10;
    /// <summary>Ridge height above the wall top.</summary>
    public int roofH = 3;
    /// <summary>Inset of the ridge ends along the polyline: 0 gives vertical gables, more gives hips.</summary>
    public float roofOffsetZ;
    /// <summary>Atlas cell (0 to 3) of the two end walls.</summary>
    public int sideTex;
    /// <summary>Per segment, the atlas cell (0 to 11) of the front wall.</summary>
    public int[] wallTex = Array.Empty<int>();
    /// <summary>Per segment, the atlas row (0 to 4) of the roof.</summary>
    public int[] roofTex = Array.Empty<int>();
    /// <summary>Per segment, the roof colour; its alpha lightens the ridge.</summary>
    public Color[] roofColor = Array.Empty<Color>();
    /// <summary>Send "CreateTangent" with the finished mesh.</summary>
    public bool createTangent;
    /// <summary>The ground line, at least two points, children of the house; empty means every child, in order.</summary>
    public Transform[] points = Array.Empty<Transform>();

    [NotCopied] public Vector3[] vertices = Array.Empty<Vector3>();
    [NotCopied] public Vector2[] uv = Array.Empty<Vector2>();
    [NotCopied] public Color[] colors = Array.Empty<Color>();
    [NotCopied] public int[] triangles = Array.Empty<int>();
    [NotCopied] public Mesh? mesh;

    // The house builds one frame after it comes into being, so a block's houses are finished before the
    // town turns its blocks two frames after creating them.
    protected override void Awake()
    {
        if (points.Length == 0) points = Transform.Children.ToArray();
        StartRoutine(Build());
    }

    IEnumerator Build()
    {
        yield return null;
        if (randomizeOnStart) Randomize();
        Init();
        yield return Wait.Frames(3);
        GenerateShadows();
    }

    // Each draw covers every value its table holds: wall cells 0 to 11, roof rows 0 to 4, the seven roof
    // colours, end-wall cells 0 to 3, depths of 9 to 12 (10 to 13 for the tallest) and both ridge kinds.
    public void Randomize()
    {
        H = Rng.Range(8, 17);
        W = Rng.Range(0, 4) + H / 8 + 8;
        roofH = (int)Rng.Range(2f, 4f);
        roofOffsetZ = 3 * Rng.Range(0, 2);
        sideTex = Rng.Range(0, 4);
        int n = points.Length;
        wallTex = new int[n];
        roofTex = new int[n];
        roofColor = new Color[n];
        for (int i = 0; i < n; i++)
        {
            wallTex[i] = Rng.Range(0, 12);
            roofTex[i] = Rng.Range(0, 5);
            roofColor[i] = colorsT[Rng.Range(0, colorsT.Length)];
        }
    }

    /// <summary>A low house: the usual draws, then a wall of 8 or 9 and a matching depth.</summary>
    public void RandomizeLow()
    {
        Randomize();
        H = Rng.Range(8, 10);
        W = Rng.Range(0, 4) + H / 8 + 8;
    }

    /// <summary>A quarter turn to the left about the up axis.</summary>
    public static Vector3 RotateL(Vector3 v) => new(-v.Z, v.Y, v.X);

    public void UpdateMesh()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter == null)
        {
            log.Error("HouseGen: mesh holder (MeshFilter) not found on " + Name);
            return;
        }
        mesh = new Mesh("House");
        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Colors = colors;
        mesh.Triangles = triangles;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        filter.mesh = mesh;
        if (createTangent) GameObject.SendMessage("CreateTangent", mesh);
    }

    /// <summary>Marks the ground line in the ground shadow texture, ten samples a segment.</summary>
    public void GenerateShadows()
    {
        for (int i = 0; i + 1 < points.Length; i++)
            for (float f = 0f; f < 1f; f += 0.1f)
                Lightmap.AddShadowHouse(Vector3.Lerp(points[i].Position, points[i + 1].Position, f));
    }
}
