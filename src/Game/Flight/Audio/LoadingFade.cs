namespace Skyrift.Flight;

/// <summary>
/// What the music player needs to know of the full-screen loading fade: whether it is fading in and its opacity.
/// TODO: point these at the menus' loading fade once it is in; until then there is never a fade.
/// </summary>
public static class LoadingFade
{
    public static Func<bool> IsFadingIn = NoFade;
    public static Func<float> GetVal = Clear;

    static bool NoFade() => false;

    static float Clear() => 0f;

    internal static void Reset()
    {
        IsFadingIn = NoFade;
        GetVal = Clear;
    }
}
