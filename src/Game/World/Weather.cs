using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.World;

/// <summary>
/// The mission's sky, fog, sun and light, from a weather template. Its start-up routine publishes the colours
/// to every shader, lights the scene, places the sun sprite, and creates the distant clouds 3 frames and the
/// close clouds 9 frames after it begins. It is also the sky the flak reads its cloud cover from.
/// </summary>
public sealed partial class Weather : Component, IBattleSky
{
    /// <summary>Sun light colour; also the sun colour others read.</summary>
    public Color colorLight = Color.White;
    /// <summary>Scene ambient light.</summary>
    public Color colorAmbient = new(0.4f, 0.4f, 0.45f);
    /// <summary>Sky colour away from and towards the sun.</summary>
    public Color colorSky, colorSkySun;
    /// <summary>Cloud colour; its alpha is drawn at random at start.</summary>
    public Color colorClouds = Color.White;
    /// <summary>Fog colour away from and towards the sun.</summary>
    public Color colorHorizon, colorHorizonSun;
    public Color colorWater;
    /// <summary>Fog distances in world units.</summary>
    public float fogStart = 1000f, fogEnd = 9000f;
    /// <summary>The directional sun light; its rotation is the sun's direction.</summary>
    public Light? sunLight;
    /// <summary>Close clouds to create (0 after the desert switch).</summary>
    public int closeCloudsNum;
    /// <summary>Distant clouds to create; negative creates none.</summary>
    public int distantCloudsNum = 10;
    /// <summary>Set: the next frame reapplies the desert switch and restarts the start-up.</summary>
    public bool updateNow;

    /// <summary>The desert's fog colours.</summary>
    public static readonly Color DesertFog = new(214f / 255f, 205f / 255f, 189f / 255f), DesertFogSun = new(244f / 255f, 230f / 255f, 206f / 255f);
    public const float DesertFogStart = 400f, FogHeight = 100f;

    int IBattleSky.clouds => clouds;

    protected override void Awake()
    {
        instance = this;
        WeaponServices.Sky = this;
        StartRoutine(StartUp());
    }

    protected override void Update()
    {
        if (updateNow)
        {
            updateNow = false;
            SetDesert();
            StartRoutine(StartUp());
        }
        if (changeQuality)
        {
            changeQuality = false;
            if (MUI_data.Get(eCheck.fogOff))
            {
                var mixed = FogOffColor(colorHorizon, colorHorizonSun);
                ApplyFogColors(mixed, mixed);
            }
            else ApplyFogColors(colorHorizon, colorHorizonSun);
            Shader.SetGlobalFloat("_FogLength", fogEnd - fogStart);
            MirrorFog();
        }
    }

    /// <summary>The one fog colour of both sides with fog off.</summary>
    public static Color FogOffColor(Color horizon, Color horizonSun) => new(
        horizon.r * 0.3f + horizonSun.r * 0.7f, horizon.g * 0.3f + horizonSun.g * 0.7f,
        horizon.b * 0.3f + horizonSun.b * 0.7f, horizon.a * 0.3f + horizonSun.a * 0.7f);

    /// <summary>The sun's ground direction for tree shadows, from the sun light's local yaw.</summary>
    public static Vector2 LightmapSunDir(float yaw) => yaw > 200f ? new Vector2(-1f, 0f) : yaw > 135f ? new Vector2(0f, -1f) : new Vector2(1f, 0f);

    /// <summary>The desert look: sandy fog from 400 units and no close clouds.</summary>
    public static void SetDesert()
    {
        var weather = instance;
        if (weather == null) { log.Warn("SetDesert without a weather"); return; }
        ApplyFogColors(DesertFog, DesertFogSun);
        Shader.SetGlobalFloat("_FogStart", DesertFogStart);
        MirrorFog();
        weather.closeCloudsNum = 0;
    }

    static void ApplyFogColors(Color fog, Color fogSun)
    {
        Shader.SetGlobalColor("_ColorFog", fog);
        Shader.SetGlobalColor("_ColorFogSun", fogSun);
    }

    /// <summary>The scene's linear fog follows the world's globals, so planes and effects fog like the ground.</summary>
    static void MirrorFog()
    {
        float start = Shader.GetGlobalFloat("_FogStart");
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = Shader.GetGlobalColor("_ColorFog");
        RenderSettings.fogStartDistance = start;
        RenderSettings.fogEndDistance = start + Shader.GetGlobalFloat("_FogLength");
    }

    /// <summary>A uniform random value in [a, b].</summary>
    public static float R(float a, float b) => Rng.Range(a, b);
}
