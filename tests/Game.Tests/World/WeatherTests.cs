/*
 * Follows the weather from the choice of its template to the values it publishes.
 * WeatherLoader.PathFor turns night, climate and weather into a template path; instantiating that
 * template sets Weather.instance, the global shader values and RenderSettings. The clouds come
 * later, over the following frames, so those tests step the game and watch the static cloud count.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class WeatherTests
{
    /// <summary>
    /// Night wins even over the desert. By day the same noonCloudy ends in 3 for both climates, and
    /// only the desert puts its own word in the path.
    /// </summary>
    [Theory]
    [InlineData(true, eCondition.desert, eWeather.noon, "WEATHER/WEATHER_NIGHT")]
    [InlineData(false, eCondition.desert, eWeather.noonCloudy, "WEATHER/WEATHER_DESERT_3")]
    [InlineData(false, eCondition.europe, eWeather.noonCloudy, "WEATHER/WEATHER_3")]
    public void TheLoaderPicksNightThenDesertThenPlainWeather(bool night, eCondition climate, eWeather weather, string path)
    {
        Assert.Equal(path, WeatherLoader.PathFor(night, climate, weather));
    }

    [Fact]
    public void EveryWeatherTheGeneratorCanAskForExists()
    {
        using var game = new TestGame();
        // The loops run over the enums themselves, so a new climate or weather is covered at once
        // and fails here until its path leads to a template.
        foreach (bool night in new[] { false, true })
            foreach (var climate in Enum.GetValues<eCondition>().Where(c => c != eCondition.num))
                foreach (var weather in Enum.GetValues<eWeather>().Where(w => w != eWeather.num))
                    Assert.True(Templates.Exists(WeatherLoader.PathFor(night, climate, weather)));
    }

    /// <summary>
    /// A yaw of 200 still gives (0, -1) while 200.5 gives (-1, 0), so the upper bound of that range
    /// is inclusive.
    /// </summary>
    [Theory]
    [InlineData(135f, 1f, 0f)]
    [InlineData(200f, 0f, -1f)]
    [InlineData(200.5f, -1f, 0f)]
    public void TheShadowStepFollowsTheSunsYaw(float yaw, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Weather.LightmapSunDir(yaw));

    [Fact]
    public void WithFogOffBothFogColoursMixTheHorizons()
    {
        // Pure red and pure blue make the weights readable: the first colour counts 0.3 and the
        // second 0.7.
        var mixed = Weather.FogOffColor(new Color(1, 0, 0, 1), new Color(0, 0, 1, 1));
        Assert.Equal(0.3f, mixed.r, 5);
        Assert.Equal(0f, mixed.g, 5);
        Assert.Equal(0.7f, mixed.b, 5);
        Assert.Equal(1f, mixed.a, 5);
    }

    [Fact]
    public void TheStartUpLightsTheSceneAndAsksForCloudsAtFramesThreeAndNine()
    {
        using var game = new TestGame();
        var weather = Templates.Instantiate("WEATHER/WEATHER_1", Vector3.Zero, Quaternion.Identity)!.GetComponent<Weather>()!;
        // No frame has been stepped yet, so everything asserted from here to the cloud colour must
        // be set while the template is instantiated.
        Assert.Same(weather, Weather.instance);
        Assert.Same(weather, WeaponServices.Sky);
        Assert.Equal(weather.colorHorizon, Shader.GetGlobalColor("_ColorFog"));
        Assert.Equal(weather.fogEnd - weather.fogStart, Shader.GetGlobalFloat("_FogLength"));
        Assert.Equal(weather.colorAmbient, RenderSettings.ambientLight);
        Assert.Same(weather.sunLight, RenderSettings.sun);
        Assert.Equal(weather.fogStart, RenderSettings.fogStartDistance);
        Assert.NotNull(Weather.sun);
        // The sun stands 4000 units back against its own forward direction, so that it shines
        // towards the origin.
        Assert.Equal(-4000f * Weather.sun!.Forward, Weather.sun.LocalPosition);
        Assert.True(weather.colorClouds.a is >= 0.3f and <= 1f);

        // Minus one means not seen yet. Each callback stores the frame in which its condition
        // first holds, and the second wait carries on from where the first stopped.
        int asked = -1, clouds = -1;
        game.StepUntil("distant clouds", () => { if (DistantClouds.instance?.mesh != null) asked = game.Frame; return asked >= 0; }, 10);
        game.StepUntil("close clouds", () => { if (Weather.clouds > 0) clouds = game.Frame; return clouds >= 0; }, 20);
        Assert.Equal(3, asked);
        Assert.Equal(9, clouds);
        Assert.Equal(40, DistantClouds.instance!.mesh!.VertexCount);
        // The cloud area keeps at least five segments, even for fewer clouds: a closeCloudsNum of
        // 3 would give 5 segments but a cloud count of 3.
        Assert.Equal(Math.Max(5, weather.closeCloudsNum), CloudArea.instance!.segmentsCount);
        Assert.Equal(weather.closeCloudsNum, Weather.clouds);
    }

    [Fact]
    public void ADesertWeatherEndsWithoutCloseCloudsSoTheFlakBurstsFar()
    {
        using var game = new TestGame();
        var weather = Templates.Instantiate("WEATHER/WEATHER_DESERT_1", Vector3.Zero, Quaternion.Identity)!.GetComponent<Weather>()!;
        // The template itself asks for many close clouds, so the zero below must come from the
        // desert case and not from an empty setting.
        Assert.True(weather.closeCloudsNum > 30);
        weather.updateNow = true;
        // Twelve frames go past the ninth, in which the other weather has its close clouds.
        game.Step(12);
        Assert.Equal(0, Weather.clouds);
        Assert.Equal(0, WeaponServices.Sky.clouds);
        Assert.Equal(weather.colorHorizon, Shader.GetGlobalColor("_ColorFog"));
        Assert.Equal(weather.fogStart, Shader.GetGlobalFloat("_FogStart"));
    }
}
