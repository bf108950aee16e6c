/*
 * Holds the pending reward's sum and date in the runtime context, behind static properties.
 */
using Skyrift.Engine;

namespace Skyrift.Menus;

public sealed partial class DailyReward
{
    sealed class Store
    {
        public int currRewardSum;
        public DateTime currRewardDate = DateTime.MinValue;
    }

    static Store State => Runtime.Context<Store>();
}
