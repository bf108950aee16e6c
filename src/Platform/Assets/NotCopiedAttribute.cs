namespace Skyrift.Engine;

/// <summary>
/// Marks a component field as running state (a play head, a timer, a cache): a copy of the object made with
/// <see cref="GameObject.Instantiate(GameObject, Transform?)"/> starts it afresh instead of sharing or copying it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
