using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// The services a flight test scene stands in for until missions exist: a running mission, a record of
/// the effects shown, and a profile past its first missions. Installed while the scene lives; the previous
/// services come back when it ends.
/// </summary>
public sealed class FlightTestServices : Component, IMissionState, IEffects, IProfileReader
{
    /// <summary>Every effect shown, in order.</summary>
    public readonly List<(eFX Type, Vector3 Position)> shown = new(RecordRoom);
    // About ten minutes of the raid's effects, so keeping the record makes no garbage in flight.
    const int RecordRoom = 8192;

    IMissionState? mission;
    IEffects? effects;
    IProfileReader? profile;

    protected override void Awake()
    {
        (mission, effects, profile) = (FlightServices.Mission, FlightServices.Effects, FlightServices.Profile);
        FlightServices.Mission = this;
        FlightServices.Effects = this;
        FlightServices.Profile = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(FlightServices.Mission, this)) FlightServices.Mission = mission!;
        if (ReferenceEquals(FlightServices.Effects, this)) FlightServices.Effects = effects!;
        if (ReferenceEquals(FlightServices.Profile, this)) FlightServices.Profile = profile!;
    }

    public bool on => true;
    public void ShowUI(bool show) { }
    public void EnemyPlaneDestroyed() { }
    public bool advancedMode => true;
    public int finishedMissions => 5;
    public void AnimateTestBones(PlaneBody plane) => effects!.AnimateTestBones(plane);

    /// <summary>Shows the effect through the services that were in place (the effect pool), keeping a record.</summary>
    public Transform? Get(eFX type, Vector3 position, Vector3 velocity)
    {
        if (type == eFX.none) return null;
        shown.Add((type, position));
        return effects!.Get(type, position, velocity);
    }
}
