/*
 * Reaches the pilot roster, and from it the training window, by clicking through the airbase as a
 * player would, then measures the texts in the menu camera's view. Each test turns text scale into
 * pixels for the size limits and compares renderer bounds for the placement. Faults are gathered
 * over all cards or rows before the final assertion, so one failing run names them together.
 * Language and resolution are set before the windows open, and frames are stepped after each click
 * so that the new window is in place.
 */
using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>The roster's cards keep the pilot's name and state large enough to read and on the card, three rows in view, on a narrow and a wide screen, in every language.</summary>
public class PilotCardFitTests
{
    [Theory]
    [MemberData(nameof(ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void TheCardsNamesReadAndStayOnTheirCards(string language, int width, int height)
    {
        using var game = Base(language);
        // Past the airbase lessons the roster lists the candidates below the squadron's pilots.
        Skyrift.Missions.Tutorial.SetStep(Skyrift.Missions.eTutorial.endTutorialBase);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(5);
        new MenuPointer(game).Click("MenuPilots");
        game.Step(30);
        Assert.True(Window("Pilots").ActiveSelf);
        // The camera's full height is twice orthographicSize, which makes this the number of
        // screen pixels in one world unit.
        float pixelsPerUnit = height / (2f * MUI_Input.pCamera!.orthographicSize);
        float Em(TextMesh t) => t.characterSize * t.Transform.LossyScale.Y * pixelsPerUnit;
        static Bounds Box(Component c) => c.GetComponent<Renderer>()!.bounds;
        // Edges may coincide: a text that ends exactly on the frame's border still counts as
        // inside.
        static bool Inside(Bounds b, Bounds frame) => b.Min.X >= frame.Min.X && b.Max.X <= frame.Max.X && b.Min.Y >= frame.Min.Y && b.Max.Y <= frame.Max.Y;
        // Cards that are inactive or whose renderer is switched off are left out, so only those
        // being drawn are judged.
        var shown = GameObject.FindObjectsOfType<PilotInfoTag>().Where(c => c.GameObject.ActiveInHierarchy && c.GetComponent<Renderer>()!.Enabled).ToList();
        // Guards the loop below, which would find no faults if few or no cards were shown.
        Assert.True(shown.Count >= 6, $"{shown.Count} cards in view");
        var faults = new List<string>();
        foreach (var card in shown)
        {
            var cardBox = Box(card);
            var name = card.tmN!;
            if (Em(name) < 11f) faults.Add($"'{name.text}' at {Em(name):0.0}px");
            if (!Inside(Box(name), cardBox)) faults.Add($"'{name.text}' leaves its card");
            // The name belongs above the portrait, so its lower edge may touch the portrait's top
            // edge but not go below it.
            if (Box(name).Min.Y < Box(card.portrait!).Max.Y) faults.Add($"'{name.text}' runs over the portrait");
            // An empty state text has nothing to read, so its size and place are checked only when
            // it holds characters.
            if (card.tmA!.text.Length > 0)
            {
                if (Em(card.tmA) < 10f) faults.Add($"'{card.tmA.text}' at {Em(card.tmA):0.0}px");
                if (!Inside(Box(card.tmA), cardBox) || Box(card.tmA).Min.X < Box(card.portrait!).Max.X) faults.Add($"'{card.tmA.text}' leaves its place right of the portrait");
            }
            // The price object may be hidden on a card. When it is shown, its parent carries the
            // tag's mesh, and all texts under that parent must lie inside the mesh, not just the
            // number.
            if (card.tmP!.GameObject.ActiveInHierarchy)
            {
                if (Em(card.tmP) < 10f) faults.Add($"the price '{card.tmP.text}' at {Em(card.tmP):0.0}px");
                var tag = Box(card.tmP.Transform.Parent!.GameObject.GetComponent<MeshRenderer>()!);
                foreach (var t in card.tmP.Transform.Parent!.GameObject.GetComponentsInChildren<TextMesh>())
                    if (!Inside(Box(t), tag)) faults.Add($"'{t.text}' leaves its price tag");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void TheTrainingRowsReadAt800x600AndKeepClearOfTheirPrices(string language)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(800, 600, false);
        game.Step(5);
        var pointer = new MenuPointer(game);
        pointer.Click("MenuPilots");
        game.Step(10);
        // The training window is opened from the roster, so this click depends on the one before
        // it and on the frames stepped between them.
        pointer.Click("Action");
        game.Step(30);
        Assert.True(Window("PilotTraining").ActiveSelf);
        float pixelsPerUnit = 600 / (2f * MUI_Input.pCamera!.orthographicSize);
        float Em(TextMesh t) => t.characterSize * t.Transform.LossyScale.Y * pixelsPerUnit;
        static Bounds Box(Component c) => c.GetComponent<Renderer>()!.bounds;
        var rows = GameObject.FindObjectsOfType<TrainButton>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // An exact count, so a missing or an extra row fails here before any text is measured.
        Assert.Equal(4, rows.Count);
        var faults = new List<string>();
        foreach (var row in rows)
        {
            // The price text hangs under its tag, and the tag's second child is the currency text;
            // a change in the order of those children would break this lookup.
            var price = row.tmP!.Transform.Parent!;
            var currency = price.GetChild(1).GameObject.GetComponent<TextMesh>()!;
            // Each text is paired with its own smallest size in pixels: 11 for the row's title, 10
            // for the others.
            foreach (var (t, least) in new[] { (row.tm!, 11f), (row.tmD!, 10f), (row.tmP, 10f), (currency, 10f) })
                if (Em(t) < least) faults.Add($"'{t.text}' at {Em(t):0.0}px");
            // The description's right edge is compared with the tag's left edge, not with the
            // digits, so it may not slip under the tag's border either.
            if (Box(row.tmD!).Max.X > Box(price.GameObject.GetComponent<MeshRenderer>()!).Min.X) faults.Add($"'{row.tmD!.text}' runs into its price");
            if (Box(currency).Max.X > Box(price.GameObject.GetComponent<MeshRenderer>()!).Max.X) faults.Add($"'{currency.text}' leaves its price tag");
        }
        Assert.Empty(faults);
    }
}
