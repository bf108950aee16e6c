/*
 * Holds the token window's mode flag in the runtime context.
 */
using Skyrift.Engine;

namespace Skyrift.Menus;

public sealed partial class TokenWindow
{
    sealed class Store
    {
        public bool videoRewardInfo;
    }

    static Store State => Runtime.Context<Store>();
}
