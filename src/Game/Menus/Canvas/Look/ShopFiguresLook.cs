/*
 * Builds the small panel of plane figures from the pages table: one tab button and one page per
 * entry, with a caption and an empty value text per row. The pages lie on top of each other and a
 * tab passes its own page to the script's ChangePlaneStatisticsPanel. The value texts of all pages
 * end up in one flat array, which the script fills by index.
 */
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>The stand plane's figures under its buttons: two tabs, each with a caption and a value a row.</summary>
public static class ShopFiguresLook
{
    const float Width = 160f, TabHeight = 26f, Row = 28f;

    /// <summary>
    /// The order here fixes the indexes in figureTexts: 0 speed, 1 climb, 2 hull, 3 armour. Adding
    /// or moving a row shifts those after it.
    /// </summary>
    static readonly (string Tab, string[] Rows)[] pages =
    {
        ("tCanvasFiguresFlight", new[] { "tCanvasSpeed", "tCanvasClimb" }),
        ("tCanvasFiguresBody", new[] { "tCanvasHull", "tCanvasArmour" }),
    };

    public static void Build(Transform t, ShopScreenScript s, float x, float y, float hidden)
    {
        // The longest page sets the height for all: with 2 rows, 12 + 26 + 2 * 28 = 94.
        int rows = pages.Max(p => p.Rows.Length);
        var panel = Panel(t, "PlaneFigures", hidden, y, Width, 12f + TabHeight + rows * Row);
        (s.specificationsPnlRect, s.specificationsPnlRectTarget, s.specificationsPnlRectInitial) = (panel, Marker(t, "PlaneFiguresTarget", x, y), Marker(t, "PlaneFiguresInitial", hidden, y));
        s.specificationsPanel = new GameObject[pages.Length];
        s.specificationsBtns = new Button[pages.Length];
        var values = new List<Text>();
        // (160 - 12) / 2 = 74, so the tabs start at 6 and 80, each 72 wide.
        float tabWidth = (Width - 12f) / pages.Length;
        for (int p = 0; p < pages.Length; p++)
        {
            // Declared inside the loop, so each tab's lambda captures its own page.
            var page = Rect(panel.Transform, "FiguresPage" + p, 0f, 8f + TabHeight, Width, rows * Row).GameObject;
            s.specificationsPanel[p] = page;
            s.specificationsBtns[p] = Button(panel.Transform, "FiguresTab" + p, pages[p].Tab, 6f + p * tabWidth, 4f, tabWidth - 2f, TabHeight, () => s.ChangePlaneStatisticsPanel(page), size: 13);
            Caption(s.specificationsBtns[p])!.shrinkToFit = true;
            for (int i = 0; i < pages[p].Rows.Length; i++)
            {
                Label(page.Transform, Trl.Get(pages[p].Rows[i]), 14, Dim, TextAnchor.MiddleLeft, new(10f, i * Row, 90f, Row));
                values.Add(Label(page.Transform, "", 15, Ink, TextAnchor.MiddleRight, new(90f, i * Row, 60f, Row)));
            }
        }
        s.figureTexts = values.ToArray();
    }
}
