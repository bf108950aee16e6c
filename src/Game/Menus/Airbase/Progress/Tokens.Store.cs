/*
 * Holds the chosen token and booster and the shelf's side in the runtime context.
 */
using Skyrift.Airbase;
using Skyrift.Engine;

namespace Skyrift.Menus;

public sealed partial class Tokens
{
    sealed class Store
    {
        public eToken token;
        public eBooster booster;
        public bool mission;
    }

    static Store State => Runtime.Context<Store>();
}
