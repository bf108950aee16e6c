using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>The stand plane's figures under its buttons: a caption and a value a row.</summary>
public static class ShopFiguresLook
{
    static readonly string[] captions = { "tCanvasSpeed", "tCanvasClimb", "tCanvasHull", "tCanvasArmour" };

    public static void Build(Transform t, ShopScreenScript s, float x, float y, float hidden)
    {
        const float row = 28f;
        var panel = Panel(t, "PlaneFigures", hidden, y, 160f, 12f + captions.Length * row);
        (s.specificationsPnlRect, s.specificationsPnlRectTarget, s.specificationsPnlRectInitial) = (panel, Marker(t, "PlaneFiguresTarget", x, y), Marker(t, "PlaneFiguresInitial", hidden, y));
        s.figureTexts = new Text[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            float top = 6f + i * row;
            Label(panel.Transform, Trl.Get(captions[i]), 14, Dim, TextAnchor.MiddleLeft, new(10f, top, 90f, row));
            s.figureTexts[i] = Label(panel.Transform, "", 15, Ink, TextAnchor.MiddleRight, new(90f, top, 60f, row));
        }
    }
}
