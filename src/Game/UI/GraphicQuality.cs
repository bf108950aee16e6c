using Skyrift.Engine;
using Skyrift.World;

namespace Skyrift.UI;

/// <summary>
/// The low-quality mode (the setting <see cref="eCheck.fogOff"/>): hides the forest, the close clouds and
/// the cirrus that the world builders registered, draws the cheap shader variants and shortens the detail
/// distances. It waits 16 frames after its start, so the builders have registered their objects first. The
/// graphics quality level scales the detail distances too, so a change of level is applied the same way.
/// </summary>
public sealed partial class GraphicQuality : Component
{
    public const int StartDelayFrames = 16;

    /// <summary>The world objects hidden in low quality, each registered by its builder (each may be none).</summary>
    public static GameObject? forest { get => State.forest; set => State.forest = value; }
    public static GameObject? clouds { get => State.clouds; set => State.clouds = value; }
    public static GameObject? cirrus { get => State.cirrus; set => State.cirrus = value; }

    public bool lowRes;
    public bool ready;
    int level = -1;

    protected override void Start() => StartRoutine(ApplyLater());

    System.Collections.IEnumerator ApplyLater()
    {
        yield return Wait.Frames(StartDelayFrames);
        Change();
        ready = true;
    }

    protected override void Update()
    {
        if (ready && (lowRes != MUI_data.Get(eCheck.fogOff) || level != QualitySettings.GetQualityLevel())) Change();
    }

    /// <summary>Applies the present setting.</summary>
    public void Change()
    {
        lowRes = MUI_data.Get(eCheck.fogOff);
        level = QualitySettings.GetQualityLevel();
        Weather.changeQuality = true;
        foreach (var registered in new[] { forest, clouds, cirrus })
            if (registered) registered!.SetActive(!lowRes);
        Shader.globalMaximumLOD = lowRes ? 200 : 300;
        L_O_D.mul = (lowRes ? 0.8f : 1f) * QualitySettings.Current.Detail;
    }
}
