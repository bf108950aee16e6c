namespace Skyrift.Multiplayer;

public sealed partial class RPCManager
{
    /// <summary>The hub's class-level state: the instance and what this match has accepted once.</summary>
    sealed class Store
    {
        public RPCManager? instance;
        public bool countdownStarted, fightStarted;
        /// <summary>This master sent the teams, the countdown or the fight of this match.</summary>
        public bool teamsSent, countdownSent, fightSent;
        /// <summary>Actors whose own death message was accepted; only they may report the win status.</summary>
        public readonly HashSet<int> dead = new();
        /// <summary>Actors that have flown a plane in this match; only they can die in it.</summary>
        public readonly HashSet<int> pilots = new();

        public void Reset()
        {
            countdownStarted = fightStarted = teamsSent = countdownSent = fightSent = false;
            dead.Clear();
            pilots.Clear();
        }
    }
}
