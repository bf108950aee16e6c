using Skyrift.Core;

namespace Skyrift.Airbase;

public static partial class Premium
{
    /// <summary>Booster slots.</summary>
    public const int BoosterSlots = 32;

    static Booster?[]? boosters { get => State.boosters; set => State.boosters = value; }

    static IEnumerable<Booster> ActiveBoosters() => (boosters ?? []).Where(b => b != null && !b.Expired())!;

    /// <summary>The active booster of a kind, or none.</summary>
    public static Booster? GetBooster(eBooster type) => ActiveBoosters().FirstOrDefault(b => b.type == type);

    public static bool HasBooster(eBooster type) => GetBooster(type) != null;

    public static int GetBoostersCount() => ActiveBoosters().Count();

    /// <summary>Extends the active booster of that kind, or starts a new one now.</summary>
    public static Booster AddBooster(eBooster type, int minutes)
    {
        if (GetBooster(type) is { } active)
        {
            active.Extend(minutes);
            return active;
        }
        var b = Booster.StartNow(type, minutes);
        AddBooster(b);
        return b;
    }

    /// <summary>Puts a record into the lowest empty or expired slot; dropped when all 32 are active.</summary>
    public static void AddBooster(Booster b)
    {
        log.Info("Addbooster " + b.type);
        boosters ??= new Booster?[BoosterSlots];
        int slot = Array.FindIndex(boosters, s => s == null || s.Expired());
        if (slot >= 0) boosters[slot] = b;
    }

    public static string GetBoosterName(eBooster i) => Trl.Get("tBooster_" + (int)i);

    public static string GetBoosterDescription(eBooster i, bool addTime)
    {
        string text = Trl.Get("tBooster_" + (int)i + "_D");
        if (addTime && HasBooster(i)) text += "\n" + Trl.Get("tRemainingTime") + ": " + GetBoosterTimeText(i, true);
        return text;
    }

    public static string GetBoosterTimeText(eBooster i, bool longFormat) =>
        GetBooster(i) is { } b ? GetTimeLeftText(b.TimeToEnd(), longFormat) : "";

    /// <summary>Packaged path of a booster's icon.</summary>
    public static string GetBoosterMaterialPath(eBooster i) => "TOKENS/Booster_" + (int)i;

    /// <summary>The booster's packaged icon (shared: copy it before changing it); none when it is missing.</summary>
    public static Engine.Material? GetBoosterMaterial(eBooster i) => PackagedIcons.Load(GetBoosterMaterialPath(i));

    /// <summary>The booster to give as a reward; <see cref="eBooster.num"/> for none.</summary>
    public static eBooster GetRandomBoosterType()
    {
        if (Nurse.GetWoundedPilotsCount() > 2 && !HasBooster(eBooster.surgeon)) return eBooster.surgeon;
        if (Mechanic.GetDamagedPlanesCount() > 2 && !HasBooster(eBooster.mechanic)) return eBooster.mechanic;
        var kind = (eBooster)Engine.Rng.Range(1, 8);
        for (int draw = 1; draw < 5 && HasBooster(kind); draw++) kind = (eBooster)Engine.Rng.Range(1, 8);
        bool merchantTooEarly = kind == eBooster.merchant && !TutorialLink.Current.IsFinished();
        return merchantTooEarly || HasBooster(kind) ? eBooster.num : kind;
    }
}
