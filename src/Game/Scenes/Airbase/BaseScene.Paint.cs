using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    // Period paints: camouflage tops, then undersides, markings and metals.
    static readonly string[] paintColors =
    {
        "5E5B3AFF", "4A5432FF", "454F33FF", "665438FF", "AE9461FF", "B8946AFF",
        "4A5238FF", "6B6B73FF", "4D5C38FF", "384733FF", "33455FFF", "DCDDD8FF",
    };
    static readonly string[] paintColorsB =
    {
        "8E9498FF", "ADB899FF", "99ADBAFF", "8CABBFFF", "7399BFFF", "99998AFF",
        "B4B8B8FF", "262924FF", "F2F2EDFF", "B3262BFF", "E6BF26FF", "2E4A8CFF",
    };

    /// <summary>Mask A, mask B, then the decals offered for the wings, fin, fuselage, nose, left and right side; "0" is none.</summary>
    static readonly string[] paintIds =
    {
        "0,1,2,3,4", "0,1,2",
        "0,1,2,3,5,6,7,9,10", "0,4,5,7,8,1,2,9,11", "0,1,2,3,5,6,7,8,9,10",
        "0,11,1,2,6,10", "0,20,21,22,23,24,25,26,27,28,29", "0,20,21,22,23,24,25,26,27,28,29",
    };

    // The slot buttons: six colours on the left, masks and decal slots on the right.
    static readonly string[] paintSlotKeys =
    {
        "tPaintColor_0", "tPaintColor_1", "tPaintColor_2", "tPaintColor_3", "tPaintColor_4", "tPaintColor_5",
        "tPaintMaskA", "tPaintMaskB", "tPaintDecal_0", "tPaintDecal_1", "tPaintDecal_2", "tPaintDecal_3", "tPaintDecal_4", "tPaintDecal_5",
    };

    /// <summary>
    /// The paint editor round the stand plane: slot buttons on the left, the ready-made schemes on the right and
    /// the choices of the picked slot in a strip below, all three clear of each other and of the menu bar.
    /// </summary>
    static void Paint(Transform layer, BaseWindows w)
    {
        var size = new Vector2(15f, 2.7f);
        var window = Window(layer, w, "Paint", "tPaint", size, new Vector3(0f, -2.8f, 0f), out var close);
        NamesStandPlane(window, size);
        window.GetComponent<Menus.BaseWindow>()!.lockCamera = false;
        Switches(close, w.hangar);
        var editor = window.AddComponent<ColorsList>();
        editor.colors.AddRange(paintColors.Select(PlaneColorSetup.Hex2RGBA));
        editor.colorsB.AddRange(paintColorsB.Select(PlaneColorSetup.Hex2RGBA));
        CallsBeforeClosing(close, editor, nameof(ColorsList.OnCloseColorsList));
        // The pad walks the slots, the schemes and the picked slot's choices as one window, so it reaches all three.
        editor.controllerWindowTypePicks = window.AddComponent<ControllerSelectionWindow>();
        PaintSlots(window.Transform);
        editor.openSelectSchemesButton = PaintSchemes(window.Transform, editor);
        editor.buttonsSelector1 = PaintChoices(window.Transform);
    }

    static void PaintSlots(Transform window)
    {
        // The sheet's left end at the screen's edge, wide enough for the slots' names at a size that reads at 800 x 600.
        var slots = Node("PaintSlots", window, new Vector3(-5.4f, 4.1f, 0f));
        Panel("Sheet", slots.Transform, new Vector3(0f, -0.05f, 0.1f), new Vector2(4.2f, 5.2f), Sheet);
        Text("tPaintSlots", slots.Transform, new Vector3(0f, 2.22f, -0.1f), 0.2f, Gold);
        for (int i = 0; i < paintSlotKeys.Length; i++)
        {
            bool colour = i < PlaneColorSetup.ColorSlots;
            int row = colour ? i : i - PlaneColorSetup.ColorSlots;
            var at = new Vector3(colour ? -1f : 1f, 1.7f - row * 0.58f, -0.1f);
            var b = Button("Slot" + i, paintSlotKeys[i], slots.Transform, at, new Vector2(1.95f, 0.54f), Steel, 0.2f);
            b.AddComponent<ControllerSelectable>();
            var pick = b.AddComponent<ColorTypePick>();
            pick.type = i;
            if (colour)
            {
                var label = b.Transform.GetChild(0);
                label.LocalPosition = new Vector3(0.25f, 0f, -0.05f);
                // The swatch, or "none" in its place, takes the left end; the label fits in what is left.
                label.GameObject.GetComponent<MUI_setup_TextArea>()!.W = 1.3f;
                pick.color = Panel("Swatch", b.Transform, new Vector3(-0.67f, 0f, -0.05f), new Vector2(0.3f, 0.3f), Color.White).GetComponent<Renderer>();
                var unused = Text("tPaintSlotUnused", b.Transform, new Vector3(-0.67f, 0f, -0.06f), 0.19f, Dim);
                var fit = unused.GameObject.AddComponent<MUI_setup_TextArea>();
                (fit.W, fit.H) = (0.54f, 0.4f);
                pick.unused = unused.GameObject;
                pick.unused.SetActive(false);
            }
            // Slot 11 is the nose decal, 12 and 13 the side decals: planes can lack either.
            if (i == 11) b.AddComponent<BlockFrontDecal>().front = true;
            if (i >= 12) b.AddComponent<BlockFrontDecal>().side = true;
        }
    }

    static GameObject PaintSchemes(Transform window, ColorsList editor)
    {
        // As tall as the slots' sheet, so that the schemes are as large to read and to hit as the slots on a small screen.
        var schemes = Node("PaintSchemes", window, new Vector3(6.2f, 4.05f, 0f));
        Panel("Sheet", schemes.Transform, new Vector3(0f, 0f, 0.1f), new Vector2(2.6f, 5.2f), Sheet);
        Text("tPaintSchemes", schemes.Transform, new Vector3(0f, 2.22f, -0.1f), 0.2f, Gold);
        GameObject? first = null;
        for (int area = 0; area < ChangeMaterial.Areas; area++)
        {
            var b = Button("Scheme" + area, "tPaintScheme_" + area, schemes.Transform, new Vector3(0f, 1.65f - area * 0.9f, -0.1f), new Vector2(2.3f, 0.74f), Brass, 0.24f);
            b.AddComponent<ControllerSelectable>();
            b.AddComponent<ColorSchemeButton>().type = area;
            Calls(b, editor, nameof(ColorsList.OnOpenSchemesSelection));
            first ??= b;
        }
        return first!;
    }

    static GameObject PaintChoices(Transform window)
    {
        var choices = Node("PaintChoices", window, new Vector3(0f, -0.3f, 0f));
        var list = Node("Choices", choices.Transform, Vector3.Zero).AddComponent<PaintDecalList>();
        list.decals.AddRange(paintIds);
        list.distY = 0.78f;
        list.helpText = Text("tPaintHelp", choices.Transform, new Vector3(0f, 0f, -0.1f), 0.2f, Dim).GameObject;
        list.template = ChoiceTemplate(list.Transform);
        var selector = Panel("Selector", choices.Transform, new Vector3(0f, 0f, -0.2f), new Vector2(0.8f, 0.08f), Color.White);
        selector.SetActive(false);
        return selector;
    }

    // One choice: a colour swatch, a mask on a dark plate or a decal picture; the padlock stays hidden while all is open.
    static GameObject ChoiceTemplate(Transform list)
    {
        var t = Node("Choice", list, new Vector3(0.39f, -0.4f, -0.1f));
        t.AddComponent<BoxCollider>().size = new Vector3(0.7f, 0.7f, 0.1f);
        t.AddComponent<MUI_click_Effect>();
        t.AddComponent<ControllerSelectable>();
        var b = t.AddComponent<ColorButton>();
        b.colorR = Panel("Colour", t.Transform, Vector3.Zero, new Vector2(0.66f, 0.66f), Color.White, round: false).GetComponent<Renderer>();
        b.decalR = Picture("Decal", t.Transform, new Vector3(0f, 0f, -0.02f), 0.66f, new Material("UnlitTransparent")).GetComponent<Renderer>();
        b.planeBkg = Panel("Plate", t.Transform, new Vector3(0f, 0f, 0.02f), new Vector2(0.7f, 0.7f), Steel);
        b.planeR = Picture("Mask", t.Transform, new Vector3(0f, 0f, -0.02f), 0.62f, new Material("Unlit")).GetComponent<Renderer>();
        foreach (var r in new[] { b.colorR, b.decalR, b.planeR, b.planeBkg.GetComponent<Renderer>() }) r!.Enabled = false;
        b.padlock = Panel("Padlock", t.Transform, new Vector3(0.22f, -0.22f, -0.05f), new Vector2(0.2f, 0.2f), Brass, round: true);
        b.padlock.SetActive(false);
        return t;
    }
}
