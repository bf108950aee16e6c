using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// One build of a <see cref="PlaneModel"/>: derives the dimensions, creates the part objects under the plane
/// and fills the plane's bone and part lists. Split by concern: body, wings, tail, engines, gear and marks.
/// </summary>
internal sealed partial class PlaneModelBuilder
{
    static readonly Color Glass = new(0.28f, 0.38f, 0.48f, 0.85f);
    static readonly Color Metal = new(0.45f, 0.45f, 0.47f);
    static readonly Color Rubber = new(0.08f, 0.08f, 0.08f);
    static readonly Color PropBlack = new(0.1f, 0.1f, 0.1f);

    readonly PlaneModel m;
    readonly Transform root;
    /// <summary>Holds every drawn part of the detailed model, so the detail switch shows or hides it at once.</summary>
    readonly Transform high;
    readonly Transform bones;
    readonly List<GameObject> wheels = new();
    readonly List<GameObject> flyWare = new();
    readonly List<Transform?> discs = new();
    readonly List<GameObject> holes = new();
    readonly List<Renderer> painted = new();
    PaintLayout? layout;
    readonly SharedParts shared = SharedParts.Current;
    // Every kit of this build, handed back to the shared spares when the build is done.
    readonly List<MeshKit> kits = new();
    readonly MeshKit paintKit, underKit, accentKit, glassKit, metalKit;

    public PlaneModelBuilder(PlaneModel model)
    {
        m = model;
        root = model.Transform;
        high = new GameObject(PlaneModel.HighDetail) { Layer = root.GameObject.Layer }.Transform;
        high.SetParent(root, false);
        bones = Empty("Bones", Vector3.Zero).Transform;
        (paintKit, underKit, accentKit, glassKit, metalKit) = (Kit(), Kit(), Kit(), Kit(), Kit());
    }

    /// <summary>An empty kit for a part of this build.</summary>
    MeshKit Kit(PaintRegion region = PaintRegion.None)
    {
        var kit = shared.RentKit();
        kit.Region = region;
        kits.Add(kit);
        return kit;
    }

    float HalfSpan => m.span * 0.5f;
    float NoseZ => m.length * 0.5f;
    float TailZ => -m.length * 0.5f;

    public void Build()
    {
        BuildFuselage();
        BuildCanopy();
        BuildWings();
        BuildTail();
        BuildEngines();
        BuildGear();
        BuildDamagePatches();
        Part("Paint", paintKit, m.paint).AddComponent<DamageMaterial>();
        Part("Underside", underKit, m.underside);
        Part("Accent", accentKit, m.accent);
        Part("Glass", glassKit, Glass, "Transparent");
        Part("Metal", metalKit, Metal);
        HandOver();
        BuildLowDetail();
        // Backwards, so the next build takes each kit for the same part and its lists are already big enough.
        for (int i = kits.Count - 1; i >= 0; i--) shared.Return(kits[i]);
        kits.Clear();
    }

    void HandOver()
    {
        if (root.GameObject.GetComponent<ChangeMaterial>() is { renderers.Count: 0 } paint) paint.renderers.AddRange(painted);
        var body = root.GameObject.GetComponent<PlaneBody>();
        if (body == null) return;
        body.mainBone ??= bones;
        if (body.rotorFast.Length == 0) body.rotorFast = discs.ToArray();
        if (body.wheels.Length == 0) body.wheels = wheels.ToArray();
        if (body.flyWare.Length == 0) body.flyWare = flyWare.ToArray();
        body.DummyCrossPos ??= Empty("DummyCrossPos", new Vector3(0f, 0f, 40f), root);
        if (root.GameObject.GetComponent<Collider>() == null)
            FlightColliders.AddSphere(root.GameObject, Vector3.Zero, MathF.Max(m.length, m.span) * 0.32f);
        var look = root.GameObject.AddComponent<DamageMaterialTest>();
        look.holeObjects = new List<GameObject>(holes);
    }

    GameObject Empty(string name, Vector3 localPosition, Transform? parent = null, Quaternion? rotation = null)
    {
        var go = new GameObject(name) { Layer = root.GameObject.Layer };
        go.Transform.SetParent(parent ?? high, false);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        return go;
    }

    /// <summary>A drawn part: the kit's mesh (in the part's own space) in one colour, placed at a local pose.</summary>
    GameObject Part(string name, MeshKit kit, Color color, string shader = "Lit", Transform? parent = null,
        Vector3? position = null, Quaternion? rotation = null, Matrix4x4? toLocal = null)
    {
        var go = Empty(name, position ?? Vector3.Zero, parent, rotation);
        if (kit.TriangleCount == 0) return go;
        go.AddComponent<MeshFilter>().mesh = kit.SharedMesh(name, toLocal, kit.Painted ? Layout : null);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = shared.Material(shader, color);
        if (kit.Painted) painted.Add(renderer);
        return go;
    }

    /// <summary>Where the painted skin lies on the paint texture, from this plane's dimensions.</summary>
    PaintLayout Layout => layout ??= new PaintLayout
    {
        HalfSpan = HalfSpan,
        MarkStation = MarkStation,
        MarkZ = WingMarkZ(),
        TailplaneZ = TailplaneHalf(1)[0].leadingEdge.Z - TailChord * 0.5f,
        FinCentre = FinCentre(),
        FinScale = 110f / MathF.Max(m.finHeight, TailChord * 1.15f),
        BodyScale = MathF.Min(1000f / m.length, 140f / m.height),
        BodyCentreY = RingAt(TailZ + m.length * 0.33f).centre.Y,
    };

    /// <summary>A bone under "Bones" turning about its pivot; the kit is built in plane space and moved into the bone's.</summary>
    GameObject Pivoted(string name, MeshKit kit, Color color, Vector3 pivot, Quaternion rest) =>
        Part(name, kit, color, parent: bones, position: pivot, rotation: rest,
            toLocal: Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rest)));
}
