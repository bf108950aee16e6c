using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>A plane's machine gun, forward or rear. The forward gun is the one on the plane's root object.</summary>
public interface IGun
{
    float shootDelay { get; set; }
    int shotsInSeries { get; set; }
    int barrelsCount { get; }
    Transform? target { get; set; }
    /// <summary>Fires the next shot at an aim point when the delay allows.</summary>
    bool Shoot(Vector3 aimPoint);
    /// <summary>Fires the next shot straight ahead when the delay allows.</summary>
    bool Shoot();
    /// <summary>A rear gun fires at the aim point when it can.</summary>
    bool ShootBack(Vector3 aimPoint);
}

/// <summary>A 20 mm cannon with counted shells.</summary>
public interface IGun20mm
{
    int ammo { get; set; }
    int barrelsCount { get; }
}

/// <summary>A bomb bay with its loadout list.</summary>
public interface IBombBay
{
    int loadoutCount { get; }
    /// <summary>The bomb kind (as its <see cref="eMissile"/> number), bombs and rockets of one loadout.</summary>
    (int bombType, int bombs, int rockets) GetLoadout(int index);
    /// <summary>Loads the loadout with that index.</summary>
    void LoadBombs(int id);
}

/// <summary>A torpedo bay.</summary>
public interface ITorpedoBay
{
    int torpedos { get; }
}

/// <summary>A rocket bay.</summary>
public interface IRocketBay
{
    int rockets { get; }
}

/// <summary>What the guns and bays ask of the player's flight controller and chase camera beyond <see cref="IPlayerFlight"/>.</summary>
public interface IWeaponsView
{
    /// <summary>Offers a released torpedo to the chase camera's missile view.</summary>
    void SetMissile(Missile missile);
    /// <summary>The player aims and fires this turret himself (rear-gun mode), so its own aiming stays off.</summary>
    bool IsAICannonControlledByPlayer(CannonAI gun);
}

/// <summary>The radio line that is said only while no other line plays.</summary>
public interface IRadioIfFree
{
    void MessageIfFree(eRadio id);
}

/// <summary>The mission sky as the flak reads it.</summary>
public interface IBattleSky
{
    /// <summary>Cloud cover of the mission sky.</summary>
    int clouds { get; }
}

/// <summary>What the projectile pool and the guns ask of an online match.</summary>
public interface IWeaponsNetwork
{
    /// <summary>A projectile object made from a template path on every player's device, active.</summary>
    GameObject? InstantiateNetworked(string templateId, Vector3 position);
    /// <summary>
    /// Starts a gun's or bay's shot: set up here at once (so the pool cannot hand it out twice), and in a match
    /// announced, so every other device sets up its copy. The launcher is the plane the shot passes through.
    /// </summary>
    void Missile_Setup(Missile missile, eParty party, Vector3 position, Quaternion rotation, Vector3 baseVelocity, GameObject? launcher = null);
}

/// <summary>
/// The service slots of the weapons, one per contract: the player's flight controller, chase camera and radio
/// queue as they stand; a clear sky until the weather exists, and local projectiles outside a match.
/// </summary>
public static partial class WeaponServices
{
    static readonly WeaponServiceBridge bridge = new();

    public static IWeaponsView View { get => State.View; set => State.View = value; }
    public static IRadioIfFree Radio { get => State.Radio; set => State.Radio = value; }
    public static IBattleSky Sky { get => State.Sky; set => State.Sky = value; }
    public static IWeaponsNetwork Network { get => State.Network; set => State.Network = value; }

}

/// <summary>The weapons' default neighbours: the player's flight, the radio queue, a clear sky and no match.</summary>
internal sealed class WeaponServiceBridge : IWeaponsView, IRadioIfFree, IBattleSky, IWeaponsNetwork
{
    public void SetMissile(Missile missile) => PlaneCamera.SetMissile(missile.Transform);
    public bool IsAICannonControlledByPlayer(CannonAI gun) => gun.cannon != null && PlaneSteering.IsAICannonControlledByPlayer(gun.cannon);
    public void MessageIfFree(eRadio id) => PlayerFlightLinks.Radio.MessageIfFree(id);
    public int clouds => 0;
    public GameObject? InstantiateNetworked(string templateId, Vector3 position) => Templates.Instantiate(templateId, position, Quaternion.Identity);
    public void Missile_Setup(Missile missile, eParty party, Vector3 position, Quaternion rotation, Vector3 baseVelocity, GameObject? launcher = null) =>
        missile.Setup(party, position, rotation, baseVelocity, launcher);
}
