using System.Collections;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>Lays the stand plane's ground shadow picture under it; a plane without one casts none.</summary>
public sealed class PlaneShadowHangar : Component
{
    /// <summary>The square of ground, in metres, that a plane's shadow picture covers, centred on the plane.</summary>
    public const float GroundSize = 32f;

    /// <summary>The height the shadow lies at: just above the stand's floor.</summary>
    public float height = 20.05f;
    public GameObject? plane;
    Renderer? r;

    protected override void Awake() => r = GetComponent<Renderer>();

    protected override void Update()
    {
        if (PlayerPlanes.currentPlane == plane) return;
        plane = PlayerPlanes.currentPlane;
        if (r != null) r.Enabled = false;
        StartRoutine(FollowAfterTwoFrames(plane));
    }

    IEnumerator FollowAfterTwoFrames(GameObject? shown)
    {
        yield return null;
        yield return null;
        if (!shown || shown!.GetComponent<PlaneBody>() is not { } body || r == null || shown != plane) yield break;
        if (body.shadow.Length == 0 || Assets.Load<Texture2D>(body.shadow) is not { } picture) yield break;
        r.material.mainTexture = picture;
        if (body.mainBone?.Parent is not { } bone) yield break;
        // The bones sit in the detailed model's level node at the plane's origin; the plane itself is exact.
        if (bone.GameObject.Name == Skyrift.Flight.PlaneModel.HighDetail && bone.Parent != null) bone = bone.Parent;
        Transform.Position = new System.Numerics.Vector3(bone.Position.X, height, bone.Position.Z);
        r.Enabled = true;
    }
}
