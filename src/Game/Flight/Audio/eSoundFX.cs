namespace Skyrift.Flight;

/// <summary>The battle sound kinds; each is served by one <see cref="SoundPack"/>.</summary>
public enum eSoundFX
{
    none = 0,
    airplane_explosion = 1,
    airplane_explosion_ground = 2,
    gun_hit = 3,
    bomb_spawn = 4,
    rocket_launch = 5,
    cannon20mm = 6,
    waterBigExplosion = 7,
    waterSmallExplosion = 8,
    num = 9,
}
