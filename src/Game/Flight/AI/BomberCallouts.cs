using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The earliest times at which the three bomber lines may sound again, shared by all AI pilots of a run.</summary>
public sealed class BomberCallouts
{
    public const float Interval = 30f;
    /// <summary>"bombsAway", "bomberMoveAway" and "startBombingRun".</summary>
    public float radioTime1, radioTime2, radioTime3;

    /// <summary>The running engine's callout times (a fresh set without an engine).</summary>
    public static BomberCallouts Current
    {
        get
        {
            var engine = Runtime.Current;
            if (engine == null) return new BomberCallouts();
            var c = engine.Services.Get<BomberCallouts>();
            if (c == null) engine.Services.Set(c = new BomberCallouts());
            return c;
        }
    }
}
