using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class PlayerPlane
{
    /// <summary>
    /// Takes over the hit points a plane brought back: below 90 % it is damaged, and unless its armour,
    /// luck or the default-plane mark spares it, one crew member is wounded and leaves his seat.
    /// </summary>
    public void SetMissionHP(int hp)
    {
        if (Player.basicMode) return;
        HP = Math.Max(hp, 1);
        int max = GetPrefab()?.MaxHP ?? 0;
        int percent = max > 0 ? (int)Math.Min((long)HP * 100 / max, int.MaxValue) : 100;
        if (percent < 90) state = 2;

        if (Rng.Range(0, 9) < GetUpgrade((int)eUpgrade.armor)) return;
        if (Rng.Range(0, 100) <= percent) return;
        if (isDefaultPlane) return;

        int seats = pilotsI?.Length ?? 0;
        int seat = Rng.Range(0, seats);
        if (seat >= seats) return;
        int pilot = pilotsI![seat];
        if (pilot >= 0) Player.GetPilot(pilot)?.Hurt();
        pilotsI[seat] = -1;
    }
}
