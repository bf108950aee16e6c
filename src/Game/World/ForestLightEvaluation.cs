using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>
/// Lights the billboard forest from the camera's side: publishes the camera axes the tree shader spreads its
/// quads along, and one light colour for each half of a tree, from how the sun falls across the view. The three
/// curves shape the response: front light, side light and the ambient share.
/// </summary>
public sealed class ForestLightEvaluation : Component
{
    const float MaxLight = 1.2f, NightDimming = 0.5f;

    public AnimationCurve direct = new(new Keyframe(-1f, 0.1f), new Keyframe(1f, 0.7f));
    public AnimationCurve directS = new(new Keyframe(-1f, 0f), new Keyframe(1f, 0.45f));
    public AnimationCurve ambient = new(new Keyframe(-1f, 1f), new Keyframe(1f, 1f));
    [NotCopied] public Vector3 sunDir;
    [NotCopied] public float dotF, dotR, dotL;

    protected override void Awake() => StartRoutine(FindSun());

    IEnumerator FindSun()
    {
        yield return Wait.Frames(3);
        if (Weather.sun is { } sun) sunDir = Flat(sun.Forward);
    }

    protected override void Update()
    {
        if (FlightServices.PlayerFlight.CameraTransform is not { } camera) return;
        Evaluate(camera.Right, camera.Up, RenderSettings.ambientLight, Weather.sunColor, MissionGenerator.nightMission);
    }

    /// <summary>Writes the camera axes and the left and right light colours for a camera with these axes.</summary>
    public void Evaluate(Vector3 right, Vector3 up, Color ambientLight, Color sunColor, bool night)
    {
        Shader.SetGlobalVector("_CameraRight", new Vector4(right, 0f));
        Shader.SetGlobalVector("_CameraUp", new Vector4(up, 0f));
        var r = Flat(right);
        var f = new Vector3(-r.Z, 0f, r.X);
        float m = night ? NightDimming : 1f;
        dotF = Vector3.Dot(sunDir, f);
        var a = ambientLight * ambient.Evaluate(dotF);
        dotF = direct.Evaluate(dotF);
        float across = Vector3.Dot(sunDir, r);
        dotR = directS.Evaluate(across);
        Shader.SetGlobalColor("_PalmLightL", (a + sunColor * Math.Clamp(dotR + dotF, 0f, MaxLight)) * m);
        dotL = directS.Evaluate(-across);
        Shader.SetGlobalColor("_PalmLightR", (a + sunColor * Math.Clamp(dotL + dotF, 0f, MaxLight)) * m);
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
