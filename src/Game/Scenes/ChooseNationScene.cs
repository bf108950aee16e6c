using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

/// <summary>
/// "ChooseNation": five nation cards with their markings, three over two, and placeholders for one row that a
/// wide desktop screen uses; the steering choice (on-screen stick or tilt) for a new player on a tilt device.
/// </summary>
public static class ChooseNationScene
{
    static readonly string[] nameKeys = { "tNationUS", "tNationEN", "tNationRUS", "tNationGER", "tNationJAP" };
    static readonly Vector2 CardSize = new(3.1f, 3.3f);

    public static void Build(Runtime engine)
    {
        MenuKit.MuiCamera(MenuLook.Night);
        var root = MenuKit.Root("ChooseNation");
        MenuLook.Sky(root);
        var go = new GameObject("SelectNationMenu");
        var menu = go.AddComponent<SelectNationMenu>();
        var main = Node("MainScreen", root, Vector3.Zero);
        main.AddComponent<ControllerSelectionWindow>();
        Text("tChooseNation", main.Transform, new Vector3(0f, 3.9f, 0f), 0.5f, Gold);
        menu.mainScreen = main;
        for (int n = 0; n < (int)eNation.num; n++)
        {
            // Three over two, centred; the one-row places spread evenly across.
            var at = n < 3 ? new Vector3((n - 1) * 3.5f, 1.75f, 0f) : new Vector3((n - 3.5f) * 3.5f, -1.85f, 0f);
            menu.nationButtons.Add(Card((eNation)n, main.Transform, at, menu));
            var place = Panel("Place" + n, main.Transform, new Vector3((n - 2) * 3.35f, 0.4f, 0f), CardSize, Sheet);
            menu.buttonsPos1Row.Add(place);
        }
        menu.joysticScreen = SteeringChoice(root, menu);
        BackButton(main.Transform, menu);
        // The cards are walked by the arrows as by the d-pad.
        new GameObject(nameof(KeyWalk)).AddComponent<KeyWalk>();
    }

    // The way back to the mode choice, for a player who came in by the wrong door; Escape, Backspace and B press it too.
    static void BackButton(Transform parent, SelectNationMenu menu)
    {
        var back = BackKeys(Button("Back", "tBack", parent, new Vector3(0f, -4.1f, 0f), new Vector2(2.4f, 0.6f), Steel));
        Calls(back, menu, nameof(SelectNationMenu.OnBack));
    }

    static GameObject Card(eNation nation, Transform parent, Vector3 at, SelectNationMenu menu)
    {
        var card = Panel("Nation " + nation, parent, at, CardSize, Sheet);
        card.AddComponent<BoxCollider>().size = new Vector3(CardSize.X, CardSize.Y, 0.1f);
        card.AddComponent<MUI_click_Effect>();
        card.AddComponent<ControllerSelectable>();
        Panel("Band", card.Transform, new Vector3(0f, -1.15f, -0.02f), new Vector2(CardSize.X, 0.75f), Steel);
        NationEmblems.Build(nation, card.Transform, new Vector3(0f, 0.35f, -0.05f), 1.8f);
        Text(nameKeys[(int)nation], card.Transform, new Vector3(0f, -1.15f, -0.06f), 0.3f, Ink);
        card.AddComponent<InitNationOnClick>().nation = nation;
        Calls(card, menu, nameof(SelectNationMenu.OnStartGame));
        return card;
    }

    static GameObject SteeringChoice(Transform root, SelectNationMenu menu)
    {
        var screen = Node("SteeringChoice", root, Vector3.Zero);
        Panel("Sheet", screen.Transform, new Vector3(0f, 0f, 1f), new Vector2(10f, 5f), Sheet);
        Text("tChooseSteering", screen.Transform, new Vector3(0f, 1.6f, 0f), 0.4f, Gold);
        Option(screen.Transform, "tSteeringStick", new Vector3(-2.2f, -0.2f, 0f), false, menu);
        Option(screen.Transform, "tSteeringTilt", new Vector3(2.2f, -0.2f, 0f), true, menu);
        screen.SetActive(false);
        return screen;
    }

    // Stick stores the on-screen stick; tilt is the same switch inverted.
    static void Option(Transform parent, string key, Vector3 at, bool tilt, SelectNationMenu menu)
    {
        var button = Button(key, key, parent, at, new Vector2(3.6f, 1f), Steel, 0.34f);
        var option = button.AddComponent<MUI_CheckboxOn>();
        option.stateNum = eCheck.useVirtualJoystick;
        option.invert = tilt;
        (option.materialOff, option.materialOn) = (new Material("Unlit") { color = Steel }, new Material("Unlit") { color = Go });
        option.r = button.GetComponent<Renderer>();
        Calls(button, menu, nameof(SelectNationMenu.OnSteeringChosen));
    }
}
