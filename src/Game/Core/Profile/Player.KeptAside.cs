namespace Skyrift.Core;

/// <summary>
/// A training mission flies the nation's starter set; the owned planes and pilots wait aside meanwhile, in the
/// nation record too, so a quit or a crash during training never loses them.
/// </summary>
public sealed partial class Player
{
    static PlayerPlane?[]? keptPlanes { get => State.keptPlanes; set => State.keptPlanes = value; }
    static IPilot?[]? keptPilots { get => State.keptPilots; set => State.keptPilots = value; }

    /// <summary>True while owned planes and pilots wait for a training mission to end.</summary>
    public static bool HasKeptAside => keptPlanes != null;

    // A second training start keeps the set kept first: the current one is already the starter set.
    static void KeepOwnedSetAside()
    {
        if (keptPlanes != null || planes == null) return;
        (keptPlanes, keptPilots) = (planes, pilots);
        log.Info($"Training: {GetPlanesCount()} owned planes and {GetPilotsCount()} pilots kept aside");
    }

    /// <summary>Gives back the planes and pilots kept aside for training and saves; false when none wait.</summary>
    public static bool RestoreKeptAside()
    {
        if (keptPlanes == null) return false;
        (planes, pilots) = (keptPlanes, keptPilots);
        DropKeptAside();
        log.Info($"Training over: {GetPlanesCount()} owned planes and {GetPilotsCount()} pilots are back");
        Save();
        return true;
    }

    static void DropKeptAside() => (keptPlanes, keptPilots) = (null, null);

    // Field of the nation record: plane count, planes, pilot count, pilots, each followed by '~'.
    static string KeptAsideText()
    {
        var r = new RecordText('~', ";").Add(keptPlanes!.Length);
        foreach (var p in keptPlanes) r.Add(p?.GetSaveString() ?? "");
        r.Add(keptPilots?.Length ?? 0);
        foreach (var p in keptPilots ?? []) r.Add(p?.GetSaveString() ?? "");
        return r.ToString();
    }

    // A record written during training holds the owned set beside the starter set: it is the one to play on.
    static void TakeBackKeptAside(NationSave s)
    {
        DropKeptAside();
        if (s.keptPlanes == null) return;
        (planes, pilots) = (s.keptPlanes, s.keptPilots);
        log.Info($"A training mission did not end: {GetPlanesCount()} owned planes and {GetPilotsCount()} pilots are back");
    }
}
