namespace Skyrift.Tests.PhysicsQueries;

/// <summary>Counts the contacts its object hears, making no garbage of its own.</summary>
public sealed class ContactCount : Component
{
    public int enters, exits;

    protected internal override void OnTriggerEnter(Collider other) => enters++;

    protected internal override void OnTriggerExit(Collider other) => exits++;
}
