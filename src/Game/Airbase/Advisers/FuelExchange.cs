using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.Airbase;

/// <summary>
/// The fuel dealer: now and then, with surplus fuel in the tanks, he offers gold for part of it through the
/// mechanic's yes/no box. A sale is saved at once. Advanced mode only, after the first few missions.
/// </summary>
public sealed class FuelExchange : Component
{
    public const float Delay = 1.4f;
    /// <summary>Finished missions the profile needs before the dealer comes.</summary>
    public const int MissionsBeforeOffers = 4;

    // From the most fuel down: the fuel needed, the fuel bought and the gold paid.
    static readonly (int From, int Amount, int Gold)[] offers =
        { (6000, 5000, 15), (5000, 4000, 14), (4000, 3000, 12), (3000, 2000, 9), (2000, 1000, 5), (1500, 500, 2) };

    public int amount, gold;

    /// <summary>The offer for a fuel stock; none below 1500.</summary>
    public static (int Amount, int Gold)? Offer(int fuel)
    {
        foreach (var o in offers)
            if (fuel >= o.From) return (o.Amount, o.Gold);
        return null;
    }

    protected override void Start() => StartRoutine(StartYielded());

    IEnumerator StartYielded()
    {
        if (!Player.advancedMode || Player.finishedMissions <= MissionsBeforeOffers) yield break;
        yield return AdviserTurn.Wait(Delay);
        if (Rng.Range(0, 4) != 0 || Offer(Player.GetFuel()) is not { } offer) yield break;
        (amount, gold) = offer;
        MessageBox.ShowMechanicYesNo(Trl.GetFormat("t_MechanicSellFuelQuestion", amount.ToString(), gold.ToString()));
        while (MessageBox.IsOpen()) yield return null;
        if (!MessageBox.yes) yield break;
        Player.AddFuel(-amount);
        Player.AddGold(gold);
        Player.Save();
    }
}
