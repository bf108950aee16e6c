using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class Mission
{
    sealed class Store
    {
        public bool on, secondaryCompleted, gameOver;
        public Mission? instance;
        public List<Task>? tasks;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>A mission scene is running.</summary>
    public static bool on { get => State.on; set => State.on = value; }
    public static Mission? instance { get => State.instance; private set => State.instance = value; }
    /// <summary>All enemies were destroyed after the objectives were met.</summary>
    public static bool secondaryCompleted { get => State.secondaryCompleted; set => State.secondaryCompleted = value; }
    /// <summary>Every plane of the player's flight is lost.</summary>
    public static bool gameOver { get => State.gameOver; set => State.gameOver = value; }
    /// <summary>The running mission's objectives: the generator's own list.</summary>
    public static List<Task>? tasks { get => State.tasks; set => State.tasks = value; }
}
