using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// A road builder for tracks and yards that traffic never uses: the template sets its width and bridge kind,
/// and it stays out of the <see cref="RoadManager"/>. Not the procedural house builder.
/// </summary>
public sealed class House : Road
{
    public float uMul = 1f;
    public List<Transform> wall = new();
    public eBridgeType bridgeType;

    protected override void Start() => myMaterial = r?.sharedMaterial;

    public override void BuildBridge(int s) => LayBridge(Templates.Get("BRIDGES/Bridge_" + (int)bridgeType), s);

    protected override float Height(System.Numerics.Vector3 p) => GetH(p, ref State.houseLastNormal);

    protected override System.Numerics.Vector3 LastNormal => State.houseLastNormal;
}

public enum eBridgeType { steelRoad = 0, steelTrain = 1, num = 2 }
