using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// The commander's briefing of the current mission, given once per campaign during each stay at the airbase:
/// spoken lines through the radio and their subtitles as the text.
/// </summary>
public static class BriefingGenerator
{
    sealed class Store { public readonly bool[] callRadio = new bool[7]; }
    static Store State => Runtime.Context<Store>();

    /// <summary>Set flags mark the campaigns whose briefing is still to be given this stay.</summary>
    public static bool[] callRadio => State.callRadio;

    /// <summary>A new stay at the airbase: every campaign's briefing may be given again.</summary>
    public static void Init() => Array.Fill(callRadio, true);

    /// <summary>The briefing text, or empty when it was given already for the current campaign.</summary>
    public static string GetBriefing()
    {
        int c = MissionGenerator.campaignID;
        if (c < 0 || c >= callRadio.Length || !callRadio[c]) return "";
        callRadio[c] = false;
        var mission = MissionGenerator.missionT;
        if (mission == null) return "";
        if (mission.briefing.Length > 0) return Trl.Get(mission.briefing);
        var first = mission.GetTaskTemplate(0);
        if (first == null) return "";
        if (first.eType == eqType.ourBase)
        {
            int n = Rng.Range(0, 5);
            Radio.Stop();
            Radio.MessageB("Briefing_BaseAttacked_" + n);
            return Trl.Get("t_Briefing_BaseAttacked_" + n);
        }
        return Commander(mission, first);
    }

    static string Commander(MissionTemplate mission, TaskTemplate first)
    {
        string letter = TaskTemplate.GetTaskGeneral(first.type, first.eType);
        string clip = TaskTemplate.GetTaskBriefing(first.type, first.eType);
        int k = Rng.Range(1, 5);
        bool newCountry = Player.finishedMissions % 7 == 1 || MissionGenerator.countryChanged;
        string countryName = MissionGenerator.country?.countryName ?? "";
        var lines = new List<string>();
        if (newCountry) lines.Add("FlyOver_" + countryName);
        lines.Add("BriefingCom_" + Player.GetNationID() + "_" + letter);
        if (clip.Length > 0) lines.Add(clip);
        if (mission.bombs) lines.Add("BriefingBomber_" + k);
        Radio.Stop();
        foreach (var line in lines) Radio.MessageB(line);
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < lines.Count; i++)
            text.Append(Trl.Get("t_" + lines[i])).Append(i == 0 && newCountry ? "\n" : " ");
        return text.ToString();
    }
}
