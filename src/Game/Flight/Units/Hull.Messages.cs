namespace Skyrift.Flight;

public sealed partial class Hull
{
    /// <summary>Message: sets the party.</summary>
    public void SetParty(eParty value) => party = value;

    /// <summary>Message: sets the objective flag.</summary>
    public void SetObjective(bool value) => isObjective = value;

    /// <summary>Message: the object that receives "Destroyed" when the unit is destroyed.</summary>
    public void SetDestroyCallback(Skyrift.Engine.GameObject target) => destroyCallbackGO = target;

    /// <summary>Message: an enemy unit becomes neutral (friendly towns).</summary>
    public void ResetPartyIfEnemy()
    {
        if (party == eParty.enemy) party = eParty.none;
    }

    /// <summary>Message: the unit is one of the player's planes.</summary>
    public void SetPlayerTeam() => isPlayerTeam = true;

    /// <summary>Message: adds the radar marker now.</summary>
    public void AddToRadar() => FlightServices.Radar.Add(Transform, party, radarType, isObjective);

    /// <summary>Message: the hangar's repair of a stand plane.</summary>
    public void RepairHull() => HP = maxHP;
}
