namespace Skyrift.Flight;

/// <summary>
/// What a fight draws on, made while a flight scene loads rather than at the first shot: the effects pool with
/// the copies its kinds ask for, the battle sound player with its sound packs, and the flak's shared state.
/// </summary>
public static class FlightWarmup
{
    public static void Prepare()
    {
        FX_Manager.Init();
        SoundManager.Init();
        CannonAI.PrepareState();
    }
}
