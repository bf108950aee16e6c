using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class ShipFormation
{
    sealed class Store { public ShipFormation? friend, enemy, last; }
    static Store State => Runtime.Context<Store>();

    /// <summary>The formation of every party but the enemy.</summary>
    public static ShipFormation? instanceFriend { get => State.friend; set => State.friend = value; }
    public static ShipFormation? instanceEnemy { get => State.enemy; set => State.enemy = value; }
    /// <summary>The formation the last registering ship joined.</summary>
    public static ShipFormation? instance { get => State.last; set => State.last = value; }
}
