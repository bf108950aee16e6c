namespace Skyrift.Core;

/// <summary>
/// A nation's starting pair of planes with their crews. Pilot 0 flies the fighter; pilots 1.. are the
/// bomber's crew, seated in order as far as the bomber has seats.
/// </summary>
public sealed record StarterSet(string Fighter, string Bomber, ePilotSkill[] PilotRoles, int BomberCrew, int AreaType)
{
    const ePilotSkill F = ePilotSkill.fighterPilot, B = ePilotSkill.bomberPilot, G = ePilotSkill.gunner, D = ePilotSkill.bombardier;

    static readonly StarterSet[] byNation =
    [
        new("Af__F4F_Wildcat", "Ab__SBD_Dauntless", [F, B, G], 2, 2),
        new("Ef__Hurricane", "Eb__Blenheim", [F, B, D, G], 3, 0),
        new("Rs__Polikarpow", "Rb__JER2", [F, B, D, G, G, G], 5, 3),
        new("Gf__BF109_E4", "Gb__Hs129", [F, B, D, G, G, G], 5, 1),
        new("Jf__Ki27", "Jb__B5N", [F, B, D], 2, 2),
    ];

    /// <summary>The set of a nation; no nation takes the British one.</summary>
    public static StarterSet For(eNation nation) =>
        byNation[nation is >= eNation.us and < eNation.num ? (int)nation : (int)eNation.en];

    /// <summary>
    /// Reads every nation's starter planes into the catalogue. The first plane read builds a whole plane (about a
    /// third of a second); done on a dark loading frame, the nation click that makes a new profile does not stall.
    /// </summary>
    public static void ReadAll()
    {
        foreach (var set in byNation)
        {
            PlaneCatalog.Current.Find(set.Fighter);
            PlaneCatalog.Current.Find(set.Bomber);
        }
    }
}
