/*
 * Applies the weather's settings in one pass, then spreads cloud creation over later frames. Awake
 * starts it and Update starts it again after updateNow, so a later run overwrites the same globals
 * and draws a new cloud alpha.
 */
using System.Collections;
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class Weather
{
    static readonly Logger log = Log.For("World");

    IEnumerator StartUp()
    {
        colorClouds.a = Rng.Range(0.3f, 1f);
        Shader.SetGlobalColor("_ColorSun", colorLight);
        Shader.SetGlobalColor("_ColorSky", colorSky);
        Shader.SetGlobalColor("_ColorSkySun", colorSkySun);
        ApplyFogColors(colorHorizon, colorHorizonSun);
        Shader.SetGlobalColor("_ColorClouds", colorClouds);
        Shader.SetGlobalColor("_ColorWater", colorWater);
        Shader.SetGlobalFloat("_FogStart", fogStart);
        Shader.SetGlobalFloat("_FogLength", fogEnd - fogStart);
        Shader.SetGlobalFloat("_FogHeight", FogHeight);
        var sunForward = sunLight != null ? sunLight.Transform.Forward : -Vector3.UnitY;
        Shader.SetGlobalVector("_SunDir", new Vector4(sunForward, 0f));
        // Reads the fog globals back, so colours, start and length must be set first; start 1000
        // and length 8000 give an end of 9000.
        MirrorFog();
        if (sunLight != null)
        {
            sunLight.color = colorLight;
            RenderSettings.sun = sunLight;
        }
        RenderSettings.ambientLight = colorAmbient;

        float yaw = sunLight != null ? sunLight.Transform.LocalEulerAngles.Y : 0f;
        lightmapSunDir = LightmapSunDir(yaw);

        // The sprite under this weather wakes after it; a sprite elsewhere has registered itself.
        sun = SunFlare.t ?? GetComponentInChildren<SunFlare>(true)?.Transform;
        if (sun != null && sunLight != null)
        {
            sun.LocalPosition = Vector3.Zero;
            sun.Rotation = sunLight.Transform.Rotation;
            // Forward is the way the light travels, so the minus puts the sprite towards its
            // source: light straight down gives (0, 4000, 0).
            sun.LocalPosition = -4000f * sun.Forward;
        }
        sunColor = colorLight;

        yield return Wait.Frames(3);
        if (distantCloudsNum >= 0) DistantClouds.Create(distantCloudsNum);
        yield return Wait.Frames(6);
        // The count is read only now, nine frames in, so a SetDesert call made meanwhile still
        // leaves no close clouds.
        CloudArea.Create(closeCloudsNum);
        clouds = closeCloudsNum;
    }
}
