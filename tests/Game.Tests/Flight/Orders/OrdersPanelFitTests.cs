using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Orders;

/// <summary>
/// The flight-orders window of the orders test scene, from the smallest screen up and in every language: the
/// orders' captions and the rows' names and lines are drawn at a readable size, and each caption stays on its pill.
/// </summary>
public class OrdersPanelFitTests
{
    const float SmallestPixels = 11f;

    [Theory]
    [MemberData(nameof(Tests.Missions.MissionKit.FlightScreens), MemberType = typeof(Tests.Missions.MissionKit))]
    public void TheOrdersReadAndStayOnTheirPills(string language, int width, int height)
    {
        using var game = Tests.UI.ScreenFit.At(width, height);
        Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.LoadNow(SceneNames.OrdersTest);
        game.StepUntil("the panel is built", () => GameObject.FindObjectOfType<PlanesList>() is { ready: true } l && l.GameObject.ActiveInHierarchy, 600);
        game.Step(3);
        var list = GameObject.FindObjectOfType<PlanesList>()!;
        var camera = Camera.allCameras.Where(c => c.orthographic && (c.cullingMask & (1 << list.GameObject.Layer)) != 0).OrderByDescending(c => c.depth).First();
        float pixelsPerUnit = camera.PixelHeight / (2f * camera.orthographicSize);
        var faults = new List<string>();
        var rows = list.buttons.OfType<GameObject>().ToList();
        Assert.NotEmpty(rows);
        // Every order shown, whatever the rows' planes allow now, so every caption is measured.
        // A frame lets the captions shown for the first time translate; the rows may hide them again meanwhile.
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var tag in rows.Select(r => r.GetComponent<PlaneTag>()!))
                foreach (int i in new[] { 0, 1, 2, 3, 6 }) tag.buttons[i]!.SetActive(true);
            if (pass == 0) game.Step();
        }
        int captions = 0;
        foreach (var row in rows)
            foreach (var t in row.GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(t.text)))
            {
                float pixels = t.characterSize * t.fontSize / 10f * t.Transform.LossyScale.Y * pixelsPerUnit;
                if (pixels < SmallestPixels) faults.Add($"\"{t.text}\" is {pixels:0.0} px high");
                if (t.GetComponent<PlaneTagButton>() == null && t.Transform.Parent?.GameObject.GetComponent<PlaneTagButton>() is { } order)
                {
                    captions++;
                    var pill = order.GameObject.GetComponent<MeshRenderer>()!.bounds;
                    var box = t.GetComponent<Renderer>()!.bounds;
                    if (box.Min.X < pill.Min.X || box.Max.X > pill.Max.X || box.Min.Y < pill.Min.Y || box.Max.Y > pill.Max.Y)
                        faults.Add($"\"{t.text}\" leaves its pill");
                }
            }
        Assert.True(captions >= 5 * rows.Count, "every order is measured");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
