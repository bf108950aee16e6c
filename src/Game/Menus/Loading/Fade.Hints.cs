using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

public sealed partial class Fade
{
    public const string HintKey = "tHint_";

    /// <summary>The share of the view's width a hint line may take before it wraps.</summary>
    public const float HintWidthShare = 0.92f;
    TextSize? fitM, fitS;

    /// <summary>Hints about features basic mode does not have; never drawn there.</summary>
    public static readonly int[] advancedMode_hints = { 3, 6, 8, 15, 20, 21, 23 };

    /// <summary>The current hint text.</summary>
    public static string text { get => State.text; set => State.text = value; }
    /// <summary>How many hints the languages define; -1 until counted.</summary>
    public static int hintsNum { get => State.hintsNum; set => State.hintsNum = value; }

    /// <summary>Counts the hints "tHint_0", "tHint_1", ... up to the first missing one.</summary>
    public static void InitHints()
    {
        int n = 0;
        while (Trl.Has(HintKey + n)) n++;
        hintsNum = n;
    }

    /// <summary>
    /// Draws a hint among the first as many as the profile has finished missions, so a new player sees hint 0
    /// and each mission opens one more; basic mode walks past the advanced hints.
    /// </summary>
    public static void ChangeHint()
    {
        if (hintsNum < 0) InitHints();
        int m = Math.Clamp(Player.finishedMissions, 1, Math.Max(1, hintsNum));
        int n = Rng.Range(0, m);
        text = Trl.Get(HintKey + BasicWalk(n, hintsNum, Player.basicMode));
    }

    /// <summary>The hint shown for a draw: in basic mode the first one on from it that basic mode has.</summary>
    public static int BasicWalk(int n, int count, bool basic)
    {
        if (!basic || count <= 0) return n;
        while (Array.IndexOf(advancedMode_hints, n) >= 0) n = (n + 1) % count;
        return n;
    }

    // A long hint wraps inside the view, whatever the screen's shape and the language.
    void FitHint()
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        float width = HintWidthShare * 2f * camera.orthographicSize * camera.Aspect;
        if (textM != null) (fitM ??= new TextSize(textM)).FitToWidth(width, true, false, 0, false, false);
        if (textS != null) (fitS ??= new TextSize(textS)).FitToWidth(width, true, false, 0, false, false);
    }
}
