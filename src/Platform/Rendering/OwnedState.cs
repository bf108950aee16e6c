namespace Skyrift.Engine;

/// <summary>
/// Run-time state of a component (a built mesh, a particle pool) tagged with the component it belongs to.
/// Copying an object copies the reference to the state but not the tag's meaning, so the copy sees that the
/// state is not its own and makes fresh state instead of changing the original's.
/// </summary>
internal sealed class OwnedState<T>(object owner, T value)
{
    public T Value { get; } = value;

    public bool IsOwnedBy(object candidate) => ReferenceEquals(owner, candidate);
}
