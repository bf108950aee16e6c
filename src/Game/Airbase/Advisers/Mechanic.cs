using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;

namespace Skyrift.Airbase;

/// <summary>
/// The mechanic's word after the airbase has faded in: how many planes are damaged, or, on the first visit
/// after a mission, that all planes are fine. Advanced mode only, once the tutorial is done.
/// </summary>
public sealed class Mechanic : Component
{
    public const float Delay = 1.2f;

    sealed class Store { public bool missionFinished; }
    static Store State => Runtime.Context<Store>();

    /// <summary>A mission reward was claimed since he last spoke.</summary>
    public static bool missionFinished { get => State.missionFinished; set => State.missionFinished = value; }

    public static int GetDamagedPlanesCount() => Player.GetDamagedPlanesCount();

    public static void ShowNoDamagedPlanesText() => missionFinished = true;

    protected override void Start() => StartRoutine(StartYielded());

    IEnumerator StartYielded()
    {
        if (!Player.advancedMode || TutorialLink.Current.step < TutorialLink.EndTutorialBase) yield break;
        yield return AdviserTurn.Wait(Delay);
        int n = GetDamagedPlanesCount();
        if (n == 0 && !missionFinished) yield break;
        string line = n switch { 0 => "MechanicAllPlanesOK", 1 => "MechanicPlaneDamaged", _ => "MechanicPlanesDamaged" };
        Radio.Stop();
        Radio.MessageBase(line);
        MessageBox.ShowMechanic(Trl.Get("t_" + line));
        missionFinished = false;
    }
}
