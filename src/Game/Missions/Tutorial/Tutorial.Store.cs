using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class Tutorial : Component
{
    sealed class Store
    {
        public int step;
        public int destroyedEnemyPlanesCount;
        public bool showInfo = true;
        public bool greetAfterSkip;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>The current step; 100 and above means finished. Saved with the profile.</summary>
    public static int step { get => State.step; private set => State.step = value; }
    /// <summary>Enemy planes destroyed since the mission's tutorial began watching.</summary>
    public static int destroyedEnemyPlanesCount { get => State.destroyedEnemyPlanesCount; set => State.destroyedEnemyPlanesCount = value; }
    /// <summary>The current airbase step still has to show its message box.</summary>
    public static bool showInfo { get => State.showInfo; set => State.showInfo = value; }
    /// <summary>The device's first mission finished the tutorial unflown: the next airbase arrival greets the new pilot.</summary>
    public static bool greetAfterSkip { get => State.greetAfterSkip; set => State.greetAfterSkip = value; }
}
