/*
 * Brings a unit into play and takes it out again. Awake puts it in the registry and readies its
 * wreck; Start then runs StartUp, using the enumerator from PrepareRoutines if one was made
 * beforehand. StartUp sets the hit points and, in an offline mission, adds the radar marker some
 * frames later.
 */
using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Hull
{
    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(myName)) myName = Trl.Get(myName);
        plane = GetComponent<PlaneBody>();
        HullManager.Add(this);
        if (hideWreck && destroyedObject != null) destroyedObject.SetActive(false);
        // The wreck child builds its model now, behind the loading screen, not at the unit's death.
        if (destroyedObject != null && !destroyedObject.ActiveSelf && destroyedObject.Transform.IsChildOf(Transform))
        {
            destroyedObject.SetActive(true);
            destroyedObject.SetActive(false);
        }
    }

    /// <summary>
    /// An enumerator stays bound to the unit that made it, so a copied unit must make its own.
    /// </summary>
    [NotCopied] IEnumerator? startUp;

    public void PrepareRoutines() => startUp ??= StartUp();

    protected override void Start() => RunRoutine(PreparedRoutine.Take(ref startUp) ?? StartUp());

    IEnumerator StartUp()
    {
        if (!FlightServices.RunState.isMultiplayer) HP = maxHP;
        else if (plane != null)
        {
            // Both values are set together, so GetDamage starts at 0; online units without a plane
            // keep their HP as it stands.
            maxHP = HP = multiplayerHP;
            radarCamera?.SetActive(FlightServices.Multiplayer.IsMine(GameObject));
        }
        if (party == eParty.all) log.Error("Wrong party: " + party + " on model" + GameObject);
        bool inMission = FlightServices.Mission.on;
        if (radarType != eRadarType.none && inMission)
        {
            yield return Wait.Frames(5);
            if (!FlightServices.RunState.isMultiplayer)
            {
                // Party and objective flag are read after the wait, so messages that set them
                // during those frames still count.
                FlightServices.Radar.Add(Transform, party, radarType, isObjective);
                if (party == eParty.enemy && radarPointerMaterial != null) radarPointerMaterial.material.color = Color.Red;
            }
        }
        if (!inMission && type == eHull.baloon)
        {
            var p = Transform.Position;
            // Only the height changes, to a whole number from 45 to 84.
            Transform.Position = p with { Y = Rng.Range(45, 85) };
        }
    }

    // Whatever ends the object, the unit leaves the registry.
    protected override void OnDestroy() => HullManager.Remove(this);
}
