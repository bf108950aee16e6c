using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The one way to stop (0) and resume (1) the game clock.</summary>
public sealed partial class PauseManager : Component
{
    /// <summary>The last scale set through <see cref="SetTimeScale"/>.</summary>
    public static float myTimeScale { get => State.myTimeScale; private set => State.myTimeScale = value; }

    /// <summary>Whether transforms sync into physics automatically; on while the clock is stopped.</summary>
    public static bool autoSyncTransforms { get => State.autoSyncTransforms; private set => State.autoSyncTransforms = value; }

    public static void SetTimeScale(float scale)
    {
        Time.timeScale = scale;
        myTimeScale = scale;
        bool sync = scale <= 0f;
        if (autoSyncTransforms != sync) autoSyncTransforms = sync;
    }

    public void Pause() => SetTimeScale(0f);

    public void UnPause() => SetTimeScale(1f);

}

/// <summary>Stops the clock while the object is enabled (pause windows).</summary>
public sealed class PauseWhenActive : Component
{
    protected override void OnEnable() => PauseManager.SetTimeScale(0f);

    protected override void OnDisable() => PauseManager.SetTimeScale(1f);
}
