using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Orders;

/// <summary>The flight-orders panel in every language: each order's caption stays on its control and the plane's name ends before its status.</summary>
public class OrdersPanelFitTests
{
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void CaptionsStayOnTheirControlsAndNamesEndBeforeTheStatus(string language)
    {
        using var game = new TestGame();
        Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.LoadNow(SceneNames.OrdersTest);
        game.StepUntil("the panel is built", () => GameObject.FindObjectOfType<PlanesList>() is { ready: true } l && l.GameObject.ActiveInHierarchy, 600);
        var list = GameObject.FindObjectOfType<PlanesList>()!;
        var rows = list.buttons.OfType<GameObject>().Select(b => b.GetComponent<PlaneTag>()!).ToList();
        // Every order a row can offer, whatever its pilot does now.
        foreach (var control in rows.SelectMany(r => r.buttons).OfType<GameObject>()) control.SetActive(true);
        game.Step(4);

        var faults = new List<string>();
        foreach (var label in list.GameObject.GetComponentsInChildren<Translate>().Select(t => t.GetComponent<TextMesh>()!))
        {
            var face = label.Transform.Parent!.GameObject.GetComponent<Renderer>();
            if (face == null || label.Transform.Parent.GameObject.GetComponent<Collider>() == null) continue;
            var (text, box) = (Box(label), face.bounds);
            if (text.Min.X < box.Min.X || text.Max.X > box.Max.X) faults.Add($"'{label.text}' spans {text.Min.X:0.000}..{text.Max.X:0.000}, its control {box.Min.X:0.000}..{box.Max.X:0.000} ({label.Transform.LocalScale.X:0.00})");
        }
        foreach (var row in rows)
        {
            // A gap of half a letter's height, so that "(you)" does not run into the first word of the status.
            float end = Box(row.tn!).Max.X + 0.5f * row.tn!.characterSize * row.tn.Transform.LossyScale.Y, status = Box(row.ts!).Min.X;
            if (row.ts!.text.Length > 0 && end > status) faults.Add($"'{row.tn!.text}' ends at {end:0.000}, past its status '{row.ts.text}' at {status:0.000}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static Bounds Box(TextMesh text) => text.GameObject.GetComponent<Renderer>()!.bounds;
}
