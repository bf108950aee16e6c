using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.World;

/// <summary>
/// Shows a high-detail child close to the point of view, a low-detail child farther out and nothing beyond
/// the far limit. It tests the distance every 0.32 s, the first time after a random delay so that a crowd of
/// objects spreads its tests over the frames.
/// </summary>
public sealed partial class L_O_D : Component, IPreparesRoutines
{
    static readonly Logger log = Log.For("World");
    const float Interval = 0.32f, FirstDelayMax = 0.3f;
    // Each copy makes its own, so a unit woken in flight starts switching without garbage.
    [NotCopied] readonly Wait.SecondsWait pause = Wait.Reusable();
    [NotCopied] IEnumerator? switching;

    /// <summary>The high level shows below this distance; squared when the switching starts.</summary>
    public float distLOD = 500f;
    /// <summary>Neither level shows from this distance on; squared when the switching starts.</summary>
    public float distHideAll = 2000f;
    public GameObject? hiRes;
    public GameObject? lowRes;
    public bool warningOnMissingLOD = true;
    /// <summary>The delay before the first test; below 0 a random one from the shared random stream.</summary>
    public float firstDelay = -1f;

    protected override void Awake()
    {
        if (off) return;
        if (warningOnMissingLOD)
        {
            if (!hiRes) log.Error("Missiong hi res lod in object " + Name);
            if (!lowRes) log.Error("Missiong low res lod in object " + Name);
        }
        RunRoutine(PreparedRoutine.Take(ref switching) ?? Switching());
    }

    /// <summary>Shows the close level at once, as for the plane the player takes; the next test applies distances again.</summary>
    public void SetCloseLOD()
    {
        if (hiRes) hiRes!.SetActive(true);
        if (lowRes) lowRes!.SetActive(false);
    }

    public void PrepareRoutines() => switching ??= Switching();

    IEnumerator Switching()
    {
        distLOD *= distLOD;
        distHideAll *= distHideAll;
        pause.Duration = firstDelay >= 0f ? firstDelay : Rng.Range(0f, FirstDelayMax);
        yield return pause;
        pause.Duration = Interval;
        while (true)
        {
            Show(DistanceSquared());
            yield return pause;
        }
    }

    float DistanceSquared()
    {
        var position = Transform.Position;
        var eye = PlaneCamera.t;
        return eye != null ? Vector3.DistanceSquared(eye.Position, position) : position.LengthSquared() / mul;
    }

    /// <summary>Both comparisons are strict: at exactly the near distance neither level shows.</summary>
    void Show(float d2)
    {
        if (hiRes) Activate(hiRes!, d2 < distLOD);
        if (lowRes) Activate(lowRes!, distLOD < d2 && d2 < distHideAll);
    }

    static void Activate(GameObject level, bool on)
    {
        if (level.ActiveSelf != on) level.SetActive(on);
    }
}
