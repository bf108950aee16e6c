using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>Names its object after the actor who owns its network view.</summary>
public sealed class ChangeName : Component
{
    protected override void Start()
    {
        if (GetComponent<NetworkView>() is { } view) GameObject.Name = string.Format("ActorNumber {0}", view.Owner?.ActorNumber ?? view.OwnerActor);
    }
}
