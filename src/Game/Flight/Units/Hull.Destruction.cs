/*
 * Carries out a unit's destruction once its hit points are used up. Bum reports an enemy's loss
 * and takes the unit out of the registry, then places explosion and wreck while the unit's
 * transform still gives their pose. The ending comes last: a plane's own death routine, FallDown
 * over many frames, or immediate removal.
 */
using System.Collections;
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Hull
{
    /// <summary>Destruction: radio line, registry, "Destroyed", explosion, wreck, then the plane's death, sinking or removal.</summary>
    public void Bum()
    {
        if (party == eParty.enemy)
        {
            if (type == eHull.plane) FlightServices.Mission.EnemyPlaneDestroyed();
            // Range leaves out its upper bound, so 0 or 1 comes up: half the time the unit's own
            // line, otherwise a general one by kind.
            var line = Rng.Range(0, 2) == 0 ? radioOnDestroyed : type == eHull.plane ? eRadio.planeDestroyed : eRadio.targetDestroyed;
            FlightServices.Radio.MessageD(line);
        }
        HullManager.Remove(this);
        destroyCallbackGO?.SendMessage("Destroyed");
        if (expl != eFX.none)
        {
            var velocity = plane != null ? plane.Transform.Forward * plane.speed : Vector3.Zero;
            FlightServices.Effects.Get(expl, Transform.Position, velocity);
        }
        if (destroyedObject != null) ShowWreck(destroyedObject);
        if (plane != null)
        {
            // When Die returns null, no routine runs and the object is not destroyed here.
            if (plane.Die() is { } falling) RunRoutine(falling);
        }
        else if (fallDownBuilding) RunRoutine(FallDown());
        else
        {
            log.Debug("Bum().Hull");
            GameObject.Destroy(GameObject);
        }
    }

    // A wreck child of the unit is taken out and left standing; any other wreck is copied.
    void ShowWreck(GameObject wreck)
    {
        if (wreck.Transform != Transform && wreck.Transform.IsChildOf(Transform))
        {
            var scale = scaleDestroyed ? Transform.LossyScale : wreck.Transform.LocalScale;
            // Detached first, because destroying the unit would take its children along.
            wreck.Transform.SetParent(null, false);
            wreck.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            wreck.Transform.LocalScale = scale;
            wreck.SetActive(true);
            return;
        }
        var copy = GameObject.Instantiate(wreck, Transform.Position, Transform.Rotation);
        if (scaleDestroyed) copy.Transform.LocalScale = Transform.LossyScale;
        copy.SetActive(true);
    }

    // A destroyed building sinks ever faster and is removed at height -50.
    IEnumerator FallDown()
    {
        float fall = 8f;
        while (true)
        {
            if (Transform.Position.Y <= -50f)
            {
                log.Debug("FallDown().Hull");
                GameObject.Destroy(GameObject);
                yield break;
            }
            float dt = Time.deltaTime;
            // The speed starts at 8 units per second and gains 25 each second, so a building at
            // height 0 is gone after about 1.7 s.
            fall += 25f * dt;
            Transform.Position -= new Vector3(0f, fall * dt, 0f);
            yield return null;
        }
    }
}
