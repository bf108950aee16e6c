namespace Skyrift.Tests.PhysicsQueries;

/// <summary>Writes each trigger call it receives as "object.Enter(other)" or "object.Exit(other)".</summary>
public sealed class ContactLog : Component
{
    public readonly List<string> calls = new();

    protected internal override void OnTriggerEnter(Collider other) => calls.Add($"{Name}.Enter({other.Name})");

    protected internal override void OnTriggerExit(Collider other) => calls.Add($"{Name}.Exit({other.Name})");
}
