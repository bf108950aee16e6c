namespace Skyrift.Flight;

/// <summary>
/// A bay's load held made in the projectile pool: set when the bay loads, given back when it empties or goes.
/// In a match a copy of another player's plane releases nothing here, so it holds nothing.
/// </summary>
internal struct PoolHold
{
    eMissile kind;
    int count;

    public void Hold(eMissile kind, int count, Hull? unit)
    {
        if (kind == this.kind && count == this.count) return;
        Release();
        if (count <= 0 || FlightServices.RunState.isMultiplayer && unit != null && !FlightServices.Multiplayer.IsMine(unit.GameObject)) return;
        this.kind = kind;
        this.count = count;
        MissileManager.AddHeld(kind, count);
    }

    public void Release()
    {
        if (count <= 0) return;
        MissileManager.AddHeld(kind, -count);
        count = 0;
    }
}
