namespace Skyrift.Engine;

/// <summary>Offered each collider slot a walk reaches; <see cref="Limit"/> ends a ray walk early.</summary>
internal interface ISlotVisitor
{
    void Visit(int slot);
    float Limit { get; }
}
