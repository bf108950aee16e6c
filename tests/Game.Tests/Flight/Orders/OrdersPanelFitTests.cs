/*
 * Opens the orders scene at a given language and screen size, works out how many pixels a world
 * unit covers, and checks the drawn texts against that. Both theories build an Opened, which runs
 * the game until the list is ready, collects the rows and fixes the scale. They then walk the
 * visible texts and boxes, gather misfits in a list and assert at the end, so a failure names them
 * together. The first theory forces the order buttons on to measure their captions; the second
 * takes the rows as the game shows them and adds the window's own buttons.
 */
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Orders;

/// <summary>
/// The flight-orders window of the orders test scene, from the smallest screen up and in every language: every
/// text of the window is drawn at a readable size, each caption stays on its control, and a row's name, its lines
/// and its orders lie apart.
/// </summary>
public class OrdersPanelFitTests
{
    /// <summary>
    /// In screen pixels, compared with the height that Pixels computes. The checks use a strict
    /// less-than, so a text of exactly 11 passes.
    /// </summary>
    const float SmallestPixels = 11f;

    sealed class Opened : IDisposable
    {
        public TestGame Game { get; }
        public PlanesList List { get; }
        public List<PlaneTag> Rows { get; }
        readonly float pixelsPerUnit;

        /// <summary>
        /// The order matters: the language is set before the scene loads, so the panel is built in
        /// it, and the scale is read last, once the panel and its camera exist.
        /// </summary>
        public Opened(string language, int width, int height, bool everyOrder)
        {
            Game = Tests.UI.ScreenFit.At(width, height);
            Trl.SetLanguage(language, false, true);
            Game.Engine.Scenes.LoadNow(SceneNames.OrdersTest);
            Game.StepUntil("the panel is built", () => GameObject.FindObjectOfType<PlanesList>() is { ready: true } l && l.GameObject.ActiveInHierarchy, 600);
            Game.Step(3);
            List = GameObject.FindObjectOfType<PlanesList>()!;
            // OfType drops null entries of the array, so the rows hold built tags only.
            Rows = List.buttons.OfType<GameObject>().Select(r => r.GetComponent<PlaneTag>()!).ToList();
            Assert.NotEmpty(Rows);
            // Every order shown, whatever the rows' planes allow now, so every caption is measured. A frame lets
            // the captions shown for the first time translate; the rows may hide the orders again meanwhile.
            for (int pass = 0; pass < 2 && everyOrder; pass++)
            {
                // The second pass has no frame after it, so nothing can hide the buttons again
                // before the test measures them. Index 4, which takes control of the plane, stays
                // as the row set it.
                foreach (var tag in Rows)
                    foreach (int i in new[] { 0, 1, 2, 3, 6 }) tag.buttons[i]!.SetActive(true);
                if (pass == 0) Game.Step(4);
            }
            // Of the orthographic cameras that draw the list's layer, the one with the highest
            // depth is drawn last, on top. First throws if there is none.
            var camera = Camera.allCameras.Where(c => c.orthographic && (c.cullingMask & (1 << List.GameObject.Layer)) != 0).OrderByDescending(c => c.depth).First();
            // The orthographic size is half the view's height, so a size of 10 on a 600-pixel
            // screen gives 600 / 20 = 30 pixels per unit.
            pixelsPerUnit = camera.PixelHeight / (2f * camera.orthographicSize);
        }

        public static IEnumerable<TextMesh> Shown(GameObject under) =>
            under.GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(t.text));

        /// <summary>
        /// Character size 1, font size 20, scale 0.5 and 30 pixels per unit give 2 * 0.5 * 30 = 30
        /// pixels.
        /// </summary>
        public float Pixels(TextMesh t) => t.characterSize * t.fontSize / 10f * t.Transform.LossyScale.Y * pixelsPerUnit;

        public void Dispose() => Game.Dispose();
    }

    static Bounds Box(Component c) => c.GetComponent<Renderer>()!.bounds;

    /// <summary>
    /// Shared edges count as inside, and depth is ignored.
    /// </summary>
    static bool Within(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X && inner.Max.X <= outer.Max.X && inner.Min.Y >= outer.Min.Y && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// Strict comparisons: boxes that only touch, such as 0 to 2 and 2 to 4, do not overlap.
    /// </summary>
    static bool Overlap(Bounds a, Bounds b) => a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;

    [Theory]
    [MemberData(nameof(Tests.Missions.MissionKit.FlightScreens), MemberType = typeof(Tests.Missions.MissionKit))]
    public void TheOrdersReadAndStayOnTheirPills(string language, int width, int height)
    {
        using var open = new Opened(language, width, height, everyOrder: true);
        var faults = new List<string>();
        int captions = 0;
        foreach (var t in open.Rows.SelectMany(r => Opened.Shown(r.GameObject)))
        {
            if (open.Pixels(t) < SmallestPixels) faults.Add($"\"{t.text}\" is {open.Pixels(t):0.0} px high");
            // Only a text directly under an order button is a caption; names and status lines get
            // the size check alone.
            if (t.Transform.Parent?.GameObject.GetComponent<PlaneTagButton>() is not { } order) continue;
            captions++;
            if (!Within(Box(t), Box(order))) faults.Add($"\"{t.text}\" leaves its pill");
        }
        // Five buttons were forced on per row, so three rows need at least 15 captions. Without
        // this the test could pass having measured none.
        Assert.True(captions >= 5 * open.Rows.Count, "every order is measured");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Tests.Missions.MissionKit.FlightScreens), MemberType = typeof(Tests.Missions.MissionKit))]
    public void TheNamesLinesAndButtonsOfTheWindowReadAndLieApart(string language, int width, int height)
    {
        using var open = new Opened(language, width, height, everyOrder: false);
        var faults = new List<string>();
        foreach (var t in Opened.Shown(open.List.GameObject))
            if (open.Pixels(t) < SmallestPixels) faults.Add($"\"{t.text}\" is {open.Pixels(t):0.0} px high");
        // The window's own buttons: Resume and the bomber call keep their captions on them.
        foreach (var button in open.List.GameObject.GetComponentsInChildren<FlightButton>().Where(b => b.GameObject.ActiveInHierarchy && b.GetComponent<Renderer>() != null))
            foreach (var t in Opened.Shown(button.GameObject))
                if (!Within(Box(t), Box(button))) faults.Add($"\"{t.text}\" leaves its button");
        var list = open.List;
        if (Overlap(Box(list.bomberTokenName!), Box(list.bomberTokenUseButton!.GetComponent<FlightButton>()!))) faults.Add("the bomber token's name covers its button");
        foreach (var row in open.Rows)
        {
            // Empty texts and hidden buttons are left out, since they cover nothing on the screen.
            var pieces = new[] { row.tn!, row.ts! }.Where(t => t.GameObject.ActiveInHierarchy && t.text.Length > 0).Select(t => (Name: t.text, Box: Box(t)))
                .Concat(row.buttons.OfType<GameObject>().Where(b => b.ActiveInHierarchy && b.GetComponent<PlaneTagButton>() != null).Select(b => (Name: b.Name, Box: Box(b.GetComponent<PlaneTagButton>()!)))).ToList();
            for (int i = 0; i < pieces.Count; i++)
                for (int j = i + 1; j < pieces.Count; j++)
                    if (Overlap(pieces[i].Box, pieces[j].Box)) faults.Add($"\"{pieces[i].Name}\" covers \"{pieces[j].Name}\"");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
