/*
 * Keeps the chosen achievement in the engine's context, not a static field.
 */
using Skyrift.Engine;

namespace Skyrift.Menus;

public sealed partial class AchievementWindow
{
    sealed class Store
    {
        public int achievement;
    }

    static Store State => Runtime.Context<Store>();
}
