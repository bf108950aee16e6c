using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>Creates the mission's weather template when the location comes into being: night, else desert, else plain weather.</summary>
public sealed class WeatherLoader : Component
{
    public const string Night = "WEATHER/WEATHER_NIGHT", DesertPrefix = "WEATHER/WEATHER_DESERT_", Prefix = "WEATHER/WEATHER_";

    /// <summary>The weather template of a mission.</summary>
    public static string PathFor(bool night, eCondition climate, eWeather weather) =>
        night ? Night : (climate == eCondition.desert ? DesertPrefix : Prefix) + ((int)weather).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        var template = Templates.Get(PathFor(MissionGenerator.nightMission, MissionGenerator.areaType, MissionGenerator.weather));
        if (template != null && !template.IsBase) template.Instantiate();
    }
}
