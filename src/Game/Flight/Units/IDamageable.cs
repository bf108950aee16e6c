namespace Skyrift.Flight;

/// <summary>The damage path of online matches: projectiles call it instead of <c>Hull.Hit</c>.</summary>
public interface IDamageable
{
    /// <summary>Delivers the damage to the owner of the unit's network view.</summary>
    void TakeDamage(float damage);
}
