using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>
/// The town of a structure mission: one whole-town template (airfield, headquarters, coal mine) or a grid of
/// 300-unit blocks with one border block for the structure target. Two frames after building it turns the
/// blocks, four frames later its <see cref="MergeMesh"/> merges them into one draw per material, a whole town
/// and the structure block merge through mergers of their own in the same frame, and the merged pieces get their boxes
/// (<see cref="TownCollider"/>). While it exists it publishes the town <see cref="area"/>.
/// </summary>
public sealed partial class TownGenerator : Component
{
    static readonly Logger log = Log.For("World");
    const string HueColor = "_HueColor";

    /// <summary>Build when the town comes into being; "SetSize" clears it.</summary>
    public bool generateOnStart;
    /// <summary>Blocks along world x and along world z.</summary>
    public Vector2 size = new(3, 3);
    /// <summary>Core blocks, deep inside the grid.</summary>
    public Template?[] prefabHi = Array.Empty<Template?>();
    /// <summary>Ring blocks, next to the border.</summary>
    public Template?[] prefabLo = Array.Empty<Template?>();
    /// <summary>Border blocks; also the structure block of an own base.</summary>
    public Template?[] prefabSide = Array.Empty<Template?>();
    public Template?[] prefabRefinery = Array.Empty<Template?>();
    public Template?[] prefabStorage = Array.Empty<Template?>();
    public Template?[] prefabFuelTank = Array.Empty<Template?>();
    public Template?[] prefabFactory = Array.Empty<Template?>();
    public Template?[] prefabTownAA = Array.Empty<Template?>();
    /// <summary>Whole-town templates.</summary>
    public Template?[] prefabAirfield = Array.Empty<Template?>();
    public Template?[] prefabHQ = Array.Empty<Template?>();
    public Template?[] prefabCoalMine = Array.Empty<Template?>();
    /// <summary>Edge of one block in world units.</summary>
    public int blockSize = 300;

    [NotCopied] public bool factory, airfield, coalMine, camp, ready;
    /// <summary>Per placed block, the turn in degrees applied two frames after the build.</summary>
    [NotCopied] public int[] rotation = Array.Empty<int>();
    /// <summary>Per placed block, its transform; slots of skipped corners stay empty.</summary>
    [NotCopied] public Transform?[] parts = Array.Empty<Transform?>();
    /// <summary>The placed whole-town template (airfield, headquarters, coal mine); none for a grid town.</summary>
    [NotCopied] public Transform? wholeTown;

    /// <summary>The light of each climate on its towns (england, europe, tropical, winter, desert), read by the "Town" shader.</summary>
    public static readonly Color[] hueColors =
    {
        new(0.96f, 0.97f, 1f), new(1f, 1f, 1f), new(1.04f, 1f, 0.9f), new(0.92f, 0.96f, 1.06f), new(1.08f, 0.98f, 0.82f),
    };

    protected override void Awake()
    {
        area = Vector4.Zero;
        State.instance = this;
        int climate = (int)MissionGenerator.areaType;
        Shader.SetGlobalColor(HueColor, climate >= 0 && climate < hueColors.Length ? hueColors[climate] : Color.White);
    }

    protected override void Start()
    {
        if (generateOnStart) StartRoutine(Generation());
    }

    protected override void OnDisable()
    {
        area = FarArea;
        Shader.SetGlobalColor(HueColor, Color.White);
        if (State.instance == this) State.instance = null;
    }

    /// <summary>Stores the size and publishes the area; a grid town's area follows its adjusted size.</summary>
    public void SetSize(Vector2 s)
    {
        generateOnStart = false;
        int kind = MissionGenerator.GetTownType();
        log.Debug("TownType=" + (eqType)kind);
        size = kind == 106 ? new Vector2(2, 2) : s;
        var span = IsWholeTown(kind) ? size : AdjustedSize(size);
        var p = Transform.Position;
        area = new Vector4(p.X - span.X * 150f, p.Z - span.Y * 150f, p.X + span.X * 150f, p.Z + span.Y * 150f);
    }

    public void Generate(object? argument) => StartRoutine(Generation());

    static bool IsWholeTown(int kind) => kind is 0 or 106 or 108 or 109;

    /// <summary>(1, 2) lies down as (2, 1); (2, 1) stays; every other size is at least 3 each way.</summary>
    public static Vector2 AdjustedSize(Vector2 s)
    {
        if (s == new Vector2(1, 2)) return new Vector2(2, 1);
        if (s == new Vector2(2, 1)) return s;
        return new Vector2(MathF.Max(3, s.X), MathF.Max(3, s.Y));
    }

    IEnumerator Generation()
    {
        if (ready) yield break;
        factory = airfield = coalMine = camp = false;
        ready = true;
        switch (MissionGenerator.GetTownType())
        {
            case 0 or 106: airfield = true; break;
            case 108: camp = true; break;
            case 109: coalMine = true; break;
            default: factory = true; break;
        }
        if (airfield) PlaceWhole(prefabAirfield);
        else if (coalMine) PlaceWhole(prefabCoalMine);
        else if (camp) PlaceWhole(prefabHQ);
        else GenerateTown();
        yield return Wait.Frames(2);
        for (int i = 0; i < parts.Length; i++)
            if (parts[i] is { } part && part.GameObject && rotation[i] != 0) part.Rotate(new Vector3(0f, rotation[i], 0f));
        yield return Wait.Frames(4);
        Merge(GameObject);
        // The whole town and the structure block stand apart from the town object and keep meshes of their own,
        // merged the same way.
        foreach (var apart in new[] { wholeTown, structureBlock })
            if (apart is { } t && t.GameObject)
            {
                if (t.GameObject.GetComponent<MergeMesh>() == null) t.GameObject.AddComponent<MergeMesh>();
                Merge(t.GameObject);
            }
    }

    static void Merge(GameObject go)
    {
        go.SendMessage("MergeMeshNow");
        if (go.GetComponent<MergeMesh>() is { indexO: > 0 } merge) TownCollider.Build(merge);
    }

    void PlaceWhole(Template?[] list)
    {
        var template = Pick(list, Rng.Range(0, list.Length), "whole town");
        var town = template?.Instantiate(Transform.Position, Transform.Rotation);
        if (town == null) return;
        town.Transform.Rotate(new Vector3(0f, Rng.Range(0, 360), 0f));
        wholeTown = town.Transform;
        var roads = new TownRoads();
        roads.Clear(wholeTown);
        if (roads.Cleared > 0) log.Info($"TownGenerator: {roads.Cleared} pieces of {town.Name} cleared off {roads.RoadCount} roads");
    }

    /// <summary>The listed template, or a logged error and none for an empty list or slot.</summary>
    static Template? Pick(Template?[] list, int index, string what)
    {
        if (list.Length > 0 && list[index % list.Length] is { } t) return t;
        log.Error($"TownGenerator: the {what} list is empty; the block is left out");
        return null;
    }
}
