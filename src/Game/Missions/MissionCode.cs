using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>A 3D text with the tester's code of the generated mission: nation, progress, campaign, mission, location, country.</summary>
public sealed class MissionCode : Component
{
    TextMesh? label;

    protected override void OnEnable()
    {
        label ??= GetComponent<TextMesh>();
        if (label != null) label.text = Code();
    }

    /// <summary>The multiplayer campaign has no mission index of its own and shows M0.</summary>
    public static string Code()
    {
        int c = MissionGenerator.campaignID;
        int mission = c is >= 0 and < 6 ? MissionGenerator.missionID[c] : 0;
        return "N" + (int)Player.nation + " FM" + Player.finishedMissions + " C" + c + " M" + mission
            + " L" + MissionGenerator.locationID + " K" + MissionGenerator.countryID;
    }
}
