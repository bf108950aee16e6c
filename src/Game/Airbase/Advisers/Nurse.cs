using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;

namespace Skyrift.Airbase;

/// <summary>
/// The nurse's word after the airbase has faded in: how many pilots are wounded, or, while a surgeon booster
/// is active, that she has healed them all (saved at once). Advanced mode only, once the tutorial is done.
/// </summary>
public sealed class Nurse : Component
{
    public const float Delay = 1.3f;

    public static int GetWoundedPilotsCount() => Player.GetWoundedPilotsCount();

    protected override void Start() => StartRoutine(StartYielded());

    IEnumerator StartYielded()
    {
        if (!Player.advancedMode || TutorialLink.Current.step < TutorialLink.EndTutorialBase) yield break;
        yield return AdviserTurn.Wait(Delay);
        int n = GetWoundedPilotsCount();
        if (n == 0) yield break;
        string line;
        if (Premium.HasBooster(eBooster.surgeon))
        {
            Player.HealAll();
            Player.Save();
            line = "NurseSurgeon";
        }
        else
        {
            Radio.Stop();
            line = n == 1 ? "NursePilotWounded" : "NursePilotsWounded";
        }
        Radio.MessageBase(line);
        MessageBox.ShowNurse(Trl.Get("t_" + line));
    }
}
