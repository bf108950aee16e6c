using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Sweeps a searchlight: the beam rocks between the pitch angles 290 and 320 degrees while the turret slowly
/// turns one way or the other, with new speeds every 5 to 15 seconds.
/// </summary>
public sealed class SpotlightTurret : Component
{
    public Transform? turret;
    public Transform? barrel;
    /// <summary>Degrees per second of the barrel's pitch.</summary>
    public Vector3 speedX;
    /// <summary>Degrees per second of the turret's heading.</summary>
    public Vector3 speedY;
    /// <summary>Game time of the next change of speeds.</summary>
    public float time;
    /// <summary>Direction of the pitch sweep, 1 or -1.</summary>
    public float dir = 1f;

    protected override void Start()
    {
        if (barrel != null)
        {
            var e = barrel.LocalEulerAngles;
            barrel.LocalEulerAngles = new Vector3(Rng.Range(-80, -40), e.Y, e.Z);
        }
        if (turret != null)
        {
            var e = turret.LocalEulerAngles;
            turret.LocalEulerAngles = new Vector3(e.X, Rng.Range(0, 360), e.Z);
        }
        time = Time.time - 1f;
        speedX = speedY = Vector3.Zero;
    }

    protected override void Update()
    {
        float now = Time.time;
        if (time < now)
        {
            time = now + Rng.Range(5, 15);
            speedY = new Vector3(0f, Rng.Range(-50, 50), 0f);
            speedX = new Vector3(Rng.Range(1, 5), 0f, 0f);
        }
        float dt = Time.deltaTime;
        if (barrel != null)
        {
            float pitch = barrel.LocalEulerAngles.X;
            if (dir < 0f && pitch < 290f) dir = 1f;
            else if (dir > 0f && pitch > 320f) dir = -1f;
            barrel.LocalEulerAngles += speedX * (dt * dir);
        }
        if (turret != null) turret.LocalEulerAngles += speedY * dt;
    }
}
