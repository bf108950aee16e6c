/*
 * Writes the current profile as one ';'-separated nation record and puts a parsed NationSave back
 * into the profile. Player.Save stores the text from GetSaveString, while LoadNationSave parses it
 * and hands the result to ApplyNationSave. Problems found on the way do not stop the load; they
 * are returned so that LoadNationSave can keep the original text as a backup.
 */
namespace Skyrift.Core;

public sealed partial class Player
{
    /// <summary>The nation record of the current profile (';'-separated, version first).</summary>
    public static string GetSaveString()
    {
        // GetSaveInfo reads the version and summary as fields 0 and 1. Counts precede their lists,
        // and a null plane still writes an empty field to hold its place.
        var r = new RecordText(';', "").Add(saveVer).Add(SummaryText()).Add(GetPlanesCount());
        foreach (var p in planes ?? []) r.Add(p?.GetSaveString() ?? "");
        r.Add(GetPilotsCount());
        foreach (var p in pilots ?? []) r.Add(p?.GetSaveString() ?? "");
        // These three groups have no count in front, so a new enum member moves every field after
        // it.
        for (int k = 0; k < (int)eBuilding.num; k++) r.Add(GetBuildingsCount((eBuilding)k));
        for (int k = 0; k < (int)eSkills.num; k++) r.Add(Skill((eSkills)k));
        for (int k = 0; k < (int)eCash.num; k++) r.Add(GetCash((eCash)k));
        r.Add(repairsDone).Add(finishedMissions).Add(TutorialLink.Current.step);
        var missions = Generator.missionID;
        // Slot 0 is not written because loading derives it from finishedMissions; missing slots
        // are written as 0 to keep the number of fields fixed.
        for (int k = 1; k <= NationSave.SavedMissionIndexes; k++) r.Add(k < missions.Length ? missions[k] : 0);
        r.Add(Generator.countryID).Add(Airbase.Premium.GetSaveString()).Add(AchievementRecords.Current.GetSaveString());
        if (keptPlanes != null) r.Add(KeptAsideText());
        return r.ToString();
    }

    // Lets screens and the cloud preview describe a record without loading it.
    static string SummaryText() => string.Join('|', new[]
    {
        GetPlanesCount(), GetPilotsCount(), finishedMissions, GetGold(), GetSilver(), GetFuel(), GetExp(), GetAllSkillsCount(),
    }.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Puts a read nation record into the profile; the list of what could not be taken over.</summary>
    static List<string> ApplyNationSave(NationSave s)
    {
        var problems = new List<string>(s.Problems);
        planes = s.planes;
        pilots = s.pilots;
        TakeBackKeptAside(s);
        structures = s.structures;
        skills = s.skills;
        cash = s.cash;
        repairsDone = s.repairsDone;
        finishedMissions = s.finishedMissions;
        TutorialLink.Current.SetStep(s.tutorialStep);
        Generator.Init();
        var missions = Generator.missionID;
        // 2 finished missions give 2 here, and 7 give 3.
        if (missions.Length > 0) missions[0] = Math.Min(finishedMissions, 3);
        for (int k = 1; k < missions.Length && k <= NationSave.SavedMissionIndexes; k++) missions[k] = s.missionIndexes[k - 1];
        Generator.countryID = s.countryID;
        if (!Airbase.Premium.LoadFromString(s.progressionBlock)) problems.Add("progression block damaged");
        // An empty block counts as no achievements rather than damage, and the reset clears what
        // an earlier profile left.
        if (s.achievementsBlock.Length == 0) AchievementRecords.Current.ResetValues();
        else if (!AchievementRecords.Current.LoadFromString(s.achievementsBlock)) problems.Add("achievements block damaged");
        // Player.Save refuses to write until this is set.
        initialized = true;
        return problems;
    }
}
