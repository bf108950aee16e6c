namespace Skyrift.Core;

/// <summary>The full-screen loading fade, as far as delayed airbase messages wait for it.</summary>
public interface IScreenFade
{
    /// <summary>True while the fade exists and fades in after a scene load.</summary>
    bool IsFadingIn();

    /// <summary>The fade's opacity while its screen shows, else 0; the music waits for it to pass half.</summary>
    float GetVal() => 0f;

    /// <summary>Fades the screen to black over the time, before a scene change.</summary>
    void Out(float seconds);
}

/// <summary>The fade in use; until the menus subsystem installs its own, a plain black fade.</summary>
public static partial class ScreenFadeLink
{
    static IScreenFade? current { get => State.current; set => State.current = value; }

    public static IScreenFade Current
    {
        get => current ??= new BlackScreenFade();
        set => current = value;
    }
}
