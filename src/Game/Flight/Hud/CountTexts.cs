using System.Globalization;

namespace Skyrift.Flight;

/// <summary>The texts of the counts the HUD shows (ammunition, bombs, rockets), made once: a gun firing every frame
/// changes its counter every frame.</summary>
internal static class CountTexts
{
    const int Made = 1000;
    static readonly string[] texts = Enumerable.Range(0, Made).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int count) => count >= 0 && count < Made ? texts[count] : count.ToString(CultureInfo.InvariantCulture);
}
