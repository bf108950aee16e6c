using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// What a fight draws on, made while a flight scene loads rather than at the first shot: the effects pool with
/// the copies its kinds ask for, the battle sound player with its sound packs and its listening point's state,
/// and the flak's and rockets' shared state, the runtime's type-check table at its full size (at the engine's
/// first flight); once the units stand, their hit messages' calls.
/// </summary>
public static class FlightWarmup
{
    // What a hit sends every unit it strikes; a kind that never heard a message would look its receivers up then.
    static readonly string[] HitMessages = { "WasHit" };

    public static void Prepare()
    {
        FX_Manager.Init();
        SoundManager.Init();
        SoundListener.Prepare();
        CannonAI.PrepareState();
        RocketBay.PrepareState();
        // The records a kill counts into.
        Airbase.Achievements.PrepareState();
        Core.UserDetails.PrepareState();
        // Last, so that the runtime's table of type checks is full before the flight's first frame.
        TypeCheckCache.FillOnce();
    }

    /// <summary>Looks up the hit messages' receivers of every unit standing now (the scene's ground forces and targets), while the scene loads.</summary>
    public static void PrepareUnits()
    {
        var units = HullManager.data;
        if (units == null) return;
        foreach (var hull in units)
            if (hull != null) hull.GameObject.Engine.Messages.Prepare(hull.GameObject, HitMessages);
    }
}
