namespace Skyrift.Flight;

/// <summary>
/// A gun's share of the projectile pool: claimed when it starts, given back when it goes. In a match a copy of
/// another player's plane never fires here, so its guns claim nothing (each device makes only its own shots).
/// </summary>
internal struct PoolShare
{
    eMissile kind;
    float shotsPerSecond;

    public void Claim(eMissile kind, float shootDelay, Hull? unit)
    {
        Release();
        if (FlightServices.RunState.isMultiplayer && unit != null && !FlightServices.Multiplayer.IsMine(unit.GameObject)) return;
        this.kind = kind;
        shotsPerSecond = 1f / MathF.Max(shootDelay, 0.01f);
        MissileManager.AddFireRate(kind, shotsPerSecond);
    }

    public void Release()
    {
        if (shotsPerSecond <= 0f) return;
        MissileManager.AddFireRate(kind, -shotsPerSecond);
        shotsPerSecond = 0f;
    }
}
