/*
 * Releases a plane's bombs one per call, and takes down a hanging copy only when the copies
 * outnumber the bombs left.
 */
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class BombBay
{
    /// <summary>Releases one bomb (in a dive it flies on along the plane's path); true when one left.</summary>
    public bool DropBomb(bool dive = false)
    {
        hull ??= Hull.Get(Transform);
        plane ??= GetComponent<PlaneBody>();
        if (plane == null || bombs <= 0) return false;
        float now = Time.time;
        if (time > now) return false;
        var bomb = MissileManager.Get(bombType, hull);
        if (bomb == null) return false;
        // Delay and count are charged only once a projectile was obtained, so a failed request
        // costs neither.
        time = now + delay;
        bombs--;
        int hanging = WeaponDummies.Count(dummies);
        // With 5 bombs and 3 copies hanging, the first two drops remove none; the third leaves 2
        // bombs and removes one.
        if (hanging > 0 && bombs < hanging) RemoveFirstHanging();
        bomb.SetupBomb(hull?.party ?? eParty.none, GameObject, dive, Transform.Position, Transform.Rotation, Transform.Forward * plane.speed);
        WeaponFx.Play(eSoundFX.bomb_spawn, bomb.GameObject);
        if (FlightServices.PlayerFlight.GetPlane() == plane) FlightServices.Radio.Message(eRadio.bombDropped);
        return true;
    }

    void RemoveFirstHanging()
    {
        for (int i = 0; i < dummies.Length; i++)
        {
            if (dummies[i] == null) continue;
            GameObject.Destroy(dummies[i]);
            // Emptied so the next search moves on to a later slot.
            dummies[i] = null;
            return;
        }
    }
}
