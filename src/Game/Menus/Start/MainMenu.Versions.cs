/*
 * Fills the start menu's version lines and its credits panel. VersionLines writes the version,
 * fits each active underline to its text and passes the info text through VersionInfoText, which
 * drops lines meant for other platforms. The first UpdateCreditsText call fills the credits and
 * stretches the panel by the height gained; later calls only reset the scroll.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

public sealed partial class MainMenu
{
    public GameObject? creditsAnchor, creditsBkg;
    public MUI_Scroll? creditsScroller;
    public TextMesh? creditsText;

    const int MaxUnderlineGrowth = 15;

    void VersionLines()
    {
        string version = GameConfig.GetApplicationVersion();
        for (int i = 0; i < versionTexts.Count; i++)
        {
            var text = versionTexts[i];
            if (text == null) continue;
            text.text = Trl.Get("tVerPrefix") + " " + version;
            text.SendMessage("TextChanged");
            var line = i < versionUnderscores.Count ? versionUnderscores[i] : null;
            if (line == null || !line.GameObject.ActiveSelf) continue;
            line.text = "_";
            // Grows until the line is as wide as its text; the cap stops it at 16 characters,
            // however narrow they measure.
            for (int n = 0; n < MaxUnderlineGrowth && line.MeasureWidth(line.text) < text.MeasureWidth(text.text); n++) line.text += "_";
        }
        if (versionInfo != null) versionInfo.text = VersionInfoText(Trl.Has("tVersionInfo") ? Trl.Get("tVersionInfo") + version : "Ver. " + version);
    }

    static float Height(TextMesh t) => t.Measure(t.text).Size.Y;

    /// <summary>Keeps the lines this build has: "&lt;kbd&gt;" lines with a keyboard, "&lt;android&gt;" lines on Android.</summary>
    public static string VersionInfoText(string text)
    {
        var kept = new List<string>();
        foreach (var line in text.Replace("\r\n", "\n").Split('\n'))
        {
            // The tag is cut by its length, 5 characters here and 9 for "<android>"; "<net>" lines
            // are kept on every platform.
            if (line.StartsWith("<net>", StringComparison.Ordinal)) kept.Add(line[5..]);
            else if (line.StartsWith("<kbd>", StringComparison.Ordinal)) { if (Platform.keyboardAvailable) kept.Add(line[5..]); }
            else if (line.StartsWith("<android>", StringComparison.Ordinal)) { if (Platform.android) kept.Add(line[9..]); }
            else kept.Add(line);
        }
        return string.Join("\n", kept);
    }

    /// <summary>The credits screen: its text is built once a visit, growing the panel downwards.</summary>
    [MessageReceiver]
    public void UpdateCreditsText()
    {
        if (creditsText == null || creditsBkg == null) return;
        if (creditsUpdated)
        {
            creditsScroller?.ResetScroll();
            return;
        }
        creditsUpdated = true;
        creditsAnchor?.SendMessage("UpdateScale");
        var bkg = creditsBkg.Transform;
        // Measured before the new text goes in, since the growth is counted from this height.
        float a = bkg.LocalScale.Y, b = bkg.LocalPosition.Y, h0 = Height(creditsText);
        creditsText.text = Trl.Get("tCredits") + (Trl.Has("tCredits2") ? "\n\n\n" + Trl.Get("tCredits2") : "");
        creditsText.SendMessage("TextChanged");
        float grow = Math.Max(Height(creditsText) - h0, 0f);
        float anchorScale = creditsAnchor != null ? creditsAnchor.Transform.LocalScale.Y : 1f;
        // Dividing by the anchor's scale turns the growth into local units: a = 2, grow = 3 and a
        // scale of 0.5 give y = 8. A zero scale counts as 1 to keep the division finite.
        float y = a + grow / (anchorScale == 0f ? 1f : anchorScale);
        bkg.LocalScale = bkg.LocalScale with { Y = y };
        creditsBkg.SendMessage("Calculate");
        // Moves down by half the added scale, 3 in that example, so a centred panel one unit high
        // keeps its top edge.
        bkg.LocalPosition = bkg.LocalPosition with { Y = b - (y - a) / 2f };
        creditsScroller?.AutoCalculateSize();
    }
}
