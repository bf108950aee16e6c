using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.UI;
using static Skyrift.Tests.Missions.MissionEndTests;

namespace Skyrift.Tests.Missions;

/// <summary>The completion window lists only what the mission pays, its lines closed up from the top and its foot under the claim, each label clear of
/// its amount and inside the window, on a narrow and a wide screen in every language.</summary>
public class CompletionWindowFitTests
{
    public static TheoryData<string, int, int, bool, bool> Cases => new()
    {
        { "EN", 800, 600, false, false }, { "DE", 800, 600, false, false }, { "RU", 800, 600, false, false },
        { "EN", 1280, 720, false, false }, { "DE", 1280, 720, true, false }, { "RU", 1280, 720, true, false },
        // Hard mode pays its bonus in experience (advanced) or gold (basic), the longest labels of the window.
        { "EN", 800, 600, true, true }, { "DE", 800, 600, true, true }, { "RU", 800, 600, true, true },
        { "EN", 800, 600, false, true }, { "DE", 800, 600, false, true }, { "RU", 800, 600, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCompletionShowsThePaidLinesStackedAndInsideTheWindow(string language, int width, int height, bool advanced, bool hardMode)
    {
        using var game = new TestGame(SceneNames.Base);
        Player.SetAdvancedMode(advanced);
        // Stored as the settings switch does, before the mission is generated: every scene reloads the stored
        // switches, and the rewards must include the bonus the window lists.
        MUI_data.Set((int)eCheck.hardcoreMode, hardMode);
        MUI_data.Save();
        Trl.SetLanguage(language, false, true);
        game.Backend.Display.SetResolution(width, height, false);
        FlyFromTheBase(game, () => MissionGenerator.tasks!.Clear());
        game.StepUntil("the question", () => Window("QuestionWindow").ActiveSelf, 900);
        Press(game, Key.Backspace);
        game.StepUntil("the completion", () => Window("CompleteWindow").ActiveSelf, 10);
        game.Step();

        Bounds Box(Component c) => c.GetComponent<Renderer>()!.bounds;
        var window = Window("CompleteWindow").Transform;
        var panel = Box(window.Find("Panel")!.GameObject.GetComponent<Renderer>()!);
        var shown = Mission.instance!.reward.Select((amount, line) => (amount: amount!, line))
            .Where(r => r.amount.GameObject.ActiveInHierarchy && r.amount.GetComponent<Renderer>()!.Enabled).ToList();
        var faults = new List<string>();
        // Basic mode pays gold alone; advanced also silver, fuel and experience, less the upkeep.
        var expected = advanced
            ? new[] { Mission.SilverLine, Mission.FuelLine, Mission.ExpLine, Mission.BaseCostLine }
            : new[] { Mission.GoldLine };
        if (hardMode) expected = [.. expected, Mission.HardcoreLine];
        foreach (var line in expected)
            if (!shown.Any(r => r.line == line)) faults.Add($"line {line} is missing");
        float? above = null;
        foreach (var (amount, line) in shown)
        {
            if (amount.text == "0") faults.Add($"line {line} shows a zero");
            var label = amount.Transform.Parent!.Find("Label")!.GameObject.GetComponent<TextMesh>()!;
            var (a, l) = (Box(amount), Box(label));
            if (l.Max.X >= a.Min.X) faults.Add($"'{label.text}' runs into its amount");
            foreach (var box in new[] { a, l })
                if (box.Min.X < panel.Min.X || box.Max.X > panel.Max.X || box.Min.Y < panel.Min.Y || box.Max.Y > panel.Max.Y)
                    faults.Add($"'{label.text}' leaves the window");
            if (above is { } y && l.Max.Y > y) faults.Add($"'{label.text}' runs into the line above");
            above = MathF.Min(l.Min.Y, a.Min.Y);
        }
        if (hardMode && shown.Any(r => r.line == Mission.HardcoreLine))
        {
            var bonus = Mission.instance.reward[Mission.HardcoreLine]!;
            string named = Trl.Get(advanced ? "tRewardHardcoreExp" : "tRewardHardcoreGold");
            if (bonus.Transform.Parent!.Find("Label")!.GameObject.GetComponent<TextMesh>()!.text != named) faults.Add($"the hard mode bonus is not named '{named}'");
            if (bonus.text != (advanced ? Mission.HardcoreExp : MissionGenerator.GetHardcoreMode_basicModeGoldReward()).ToString()) faults.Add($"the hard mode bonus pays {bonus.text}");
        }
        var claim = Box(window.Find("Claim")!.GameObject.GetComponent<Renderer>()!);
        if (above is { } last && claim.Max.Y > last) faults.Add("the claim button runs into the last line");
        // The window closes up under its claim instead of keeping the room of lines it does not show.
        if (claim.Min.Y < panel.Min.Y || claim.Min.Y - panel.Min.Y > claim.Max.Y - claim.Min.Y) faults.Add("the window's foot is not just under the claim");
        Assert.Empty(faults);
    }
}
