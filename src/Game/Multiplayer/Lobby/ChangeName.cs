using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>Names a player's networked object after the actor who owns it ("ActorNumber 2"), so copies are told apart.</summary>
public sealed class ChangeName : Component
{
    protected override void Start()
    {
        if (GetComponent<NetworkView>() is { IsOnline: true } view) GameObject.Name = string.Format("ActorNumber {0}", view.Owner?.ActorNumber ?? view.OwnerActor);
    }
}
