/*
 * Numbers the effect kinds; FX_Manager turns a number into both a template name and a block of
 * pool slots, so renumbering a member changes which template it shows.
 */
namespace Skyrift.Flight;

/// <summary>The pooled effect kinds; kind n is built from the template "FX/FX_" + n.</summary>
public enum eFX
{
    none = 0,
    planeExplosion = 1,
    planeGroundExplosion = 2,
    bulletExplosion = 3,
    flakExplosion = 4,
    rocketExpl = 5,
    bomberExplosion = 6,
    gunGroundExplosion7 = 7,
    bulletExplosion_double = 8,
    rocketGroundExplosion = 9,
    fireTruckExplosion = 10,
    vechicleExplosion = 11,
    AAExplosion = 12,
    smoke_White = 20,
    smoke_Black = 21,
    smoke_BlackFire = 22,
    smoke_BlackFireBomber1 = 23,
    smoke_BlackFireBomber2 = 24,
    buildingExplosionSmall = 30,
    buildingExplosionMed = 31,
    buildingExplosionBig = 32,
    waterSmallExplosion = 40,
    waterBigExplosion = 41,
    waterSmallExplosion_double = 42,
    /// <summary>
    /// One past the highest kind: FX_Manager sizes its tables by it and refuses kinds from here up.
    /// </summary>
    num = 43,
}
