using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class Player
{
    /// <summary>Gold given back for fuel spilled over a single tank.</summary>
    public const int SpilledFuelGold = 30;

    /// <summary>
    /// The airbase's opening: load the profile when none is, then take back fuel that no tank holds and
    /// tell the player once the screen has settled.
    /// </summary>
    IEnumerator OpeningRoutine()
    {
        if (!initialized) Init();
        yield return Wait.Frames(3);

        int spare = TakeBackSpareFuel();
        if (spare <= 0 || !AirbaseMenuLink.Current.Exists()) yield break;

        while (ScreenFadeLink.Current.IsFadingIn()) yield return null;
        yield return Wait.Seconds(1.1f);
        while (MessageBoxLink.Current.IsOpen() || AirbaseMenuLink.Current.IsOpenedAnyBaseWindow()) yield return null;
        RadioLineLink.Current.Message("TooMuchFuel");
        MessageBoxLink.Current.Show(Trl.GetFormat("t_TooMuchFuel", spare.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>Advanced mode: fuel above the capacity goes; with at most one tank 30 gold come back. Saved.</summary>
    internal static int TakeBackSpareFuel()
    {
        if (!advancedMode || GetFuel() <= GetFuelCapacity()) return 0;
        int spare = GetFuel() - GetFuelCapacity();
        AddFuel(-spare);
        if (GetBuildingsCount(eBuilding.fuelTank) <= 1) AddGold(SpilledFuelGold);
        Save();
        return spare;
    }
}
