/*
 * Builds the rows of the promotion list from the catalogue and places the newsletter's information
 * button. FillRows runs from Start when the catalogue is already there, otherwise from Update once
 * the icons have finished; it clones a hidden template per game and stretches the background to
 * fit. PlaceNewsletterInfo is separate and runs in the first Update.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Online;

public sealed partial class GamesPromoListScreen
{
    void FillRows()
    {
        if (itemTemplate == null || nextItemPosition == null || GamesPromoConfig.GetGames() is not { } games) return;
        foreach (var old in rows) GameObject.Destroy(old.GameObject);
        rows.Clear();
        itemTemplate.GameObject.SetActive(false);
        nextItemPosition.GameObject.SetActive(false);
        var t = itemTemplate.Transform;
        // The hidden marker gives the distance between rows: with a step of -2 in Y, row 3 sits 6
        // below the template.
        var step = nextItemPosition.LocalPosition - t.LocalPosition;
        for (int i = 0; i < games.Count; i++)
        {
            var row = GameObject.Instantiate(itemTemplate.GameObject, t.Parent).GetComponent<GamesPromoItem>()!;
            row.Transform.LocalPosition = new Vector3(t.LocalPosition.X + i * step.X, t.LocalPosition.Y + i * step.Y, t.LocalPosition.Z);
            row.Transform.LocalScale = t.LocalScale;
            row.GameObject.SetActive(true);
            var game = games[i];
            PromoPictures.Show(row.icon, game.iconFile);
            row.newLabel?.SetActive(game.isNew);
            SetText(row.title, game.title);
            SetText(row.info, game.info);
            // Row i shows games[i], so the click handlers can use this number as an index into the
            // catalogue.
            foreach (var target in new[] { row.icon?.GameObject, row.buttonMore, row.buttonInstall })
                target?.BroadcastMessage("MUI_SetParam", i, false);
            row.line?.SetActive(i < games.Count - 1);
            rows.Add(row);
        }
        if (rows.Count > 1 && background != null)
        {
            // Four rows 2 apart give a grow of 6: the height scale rises by 6 and the centre drops
            // by 3, which keeps a centred unit quad's top edge in place.
            float grow = t.LocalPosition.Y - rows[^1].Transform.LocalPosition.Y;
            var b = background.Transform;
            b.LocalScale = b.LocalScale with { Y = b.LocalScale.Y + grow };
            b.LocalPosition = b.LocalPosition with { Y = b.LocalPosition.Y - grow / 2f };
            background.SendMessage("Calculate", null, false);
        }
        scroller?.SendMessage("AutoCalculateSize", null, false);
    }

    static void SetText(TextMesh? text, string value)
    {
        if (text == null) return;
        text.text = value;
        text.GameObject.SendMessage("TextChanged", null, false);
    }

    // The information button follows the newsletter text's right end.
    void PlaceNewsletterInfo()
    {
        if (newsletterText == null || newsletterInfoButton == null) return;
        var renderer = newsletterInfoButton.GetComponent<Renderer>();
        // A button without a renderer counts as 0 wide and lands on the text's right end; one 0.4
        // wide beside a text ending at X 5 goes to 5.4.
        float width = renderer != null ? renderer.bounds.Size.X : 0f;
        var textBounds = newsletterText.GetComponent<Renderer>()?.bounds;
        if (textBounds is not { } bounds) return;
        var p = newsletterInfoButton.Transform.Position;
        newsletterInfoButton.Transform.Position = p with { X = bounds.Max.X + width };
    }
}
