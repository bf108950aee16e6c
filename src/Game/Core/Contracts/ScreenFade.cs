using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The full-screen loading fade, as far as flight, music, the profile and the fading loader use it.</summary>
public interface IScreenFade
{
    /// <summary>True while the fade exists and fades in after a scene load.</summary>
    bool IsFadingIn();

    /// <summary>The fade's opacity while its screen shows, else 0; the music waits for it to pass half.</summary>
    float GetVal() => 0f;

    /// <summary>Fades the screen out over the time, before a scene change.</summary>
    void Out(float seconds);
}

/// <summary>The scene's fade; a scene without one changes unfaded and says so.</summary>
public static partial class ScreenFadeLink
{
    static IScreenFade? current { get => State.current; set => State.current = value; }

    public static IScreenFade Current
    {
        get => current ?? NoFade.Instance;
        set => current = value;
    }

    sealed class NoFade : IScreenFade
    {
        public static readonly NoFade Instance = new();
        static readonly Logger log = Log.For("Menus");

        public bool IsFadingIn() => false;

        public void Out(float seconds) => log.Error("Add Fade Script to MUI_Camera object");
    }
}
