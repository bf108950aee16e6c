namespace Skyrift.UI;

/// <summary>
/// Interface sounds by number. Interim form: plays nothing yet; the interface sound player replaces
/// this body with the same call.
/// </summary>
public static partial class MUI_Sound
{
    public static void Play(int clip)
    {
        _ = clip;
    }
}
