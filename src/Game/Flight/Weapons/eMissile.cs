namespace Skyrift.Flight;

/// <summary>
/// Projectile kinds, each with its number written out: kind k is built from the template
/// "MISSILES/Missile_" + (k + 1) (see <see cref="MissileManager.TemplateId"/>), so reordering this list
/// never points a kind at another template.
/// </summary>
public enum eMissile
{
    gun_double_wide = 0,              // Missile_1
    gun_single = 1,                   // Missile_2
    bombMed = 2,                      // Missile_3
    rocket = 3,                       // Missile_4
    torpedo = 4,                      // Missile_5
    gun_double_close = 5,             // Missile_6
    tank = 6,                         // Missile_7
    cannon20mm_double_close = 7,      // Missile_8
    cannon20mm_quadruple = 8,         // Missile_9
    cannon20mm_double = 9,            // Missile_10
    gun_double_med = 10,              // Missile_11
    gun_quadruple = 11,               // Missile_12
    bombSmall = 12,                   // Missile_13
    invisibleBomb = 13,               // Missile_14
    bombBig = 14,                     // Missile_15
    bombHuge = 15,                    // Missile_16
    cannon37mm_double = 16,           // Missile_17
    cannon20mm_single = 17,           // Missile_18
    gun_6_boufighter = 18,            // Missile_19
    gun_double_wide2 = 19,            // Missile_20
    gun_4_close = 20,                 // Missile_21
    gun_4_2x2 = 21,                   // Missile_22
    cannon30mm_quadruple_close = 22,  // Missile_23
    cannon20mm_quadruple_close = 23,  // Missile_24
    cannon20mm_quadruple_close2 = 24, // Missile_25
    cannon20mm_triple_close = 25,     // Missile_26
    gun_6 = 26,                       // Missile_27
    gun_quadruple2 = 27,              // Missile_28
    gun_quadruple3 = 28,              // Missile_29
    cannon37mm_single = 29,           // Missile_30
    gun_6_2x3 = 30,                   // Missile_31
    gun_8_2x4 = 31,                   // Missile_32
    gun_6_special_F4F = 32,           // Missile_33
    gun_4_2x2b = 33,                  // Missile_34
    bomb_kamikaze = 34,               // Missile_35
    num = 35,
}
