using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>
/// The dialog, text-field and small-widget corner of the toolkit: a dialog window, a long help text paged
/// by twelve lines, an e-mail field and a password field that types on the game's own keyboard, the
/// keyboard itself, and a pulsing button. Layout units are the root's, as in the toolkit showcase.
/// </summary>
public static partial class UIFormsScene
{
    public const int HelpLines = 30;

    public static void Build(Runtime engine)
    {
        var root = UIKit.ScaledRoot(UITestScene.HalfHeight, out _);
        root.AddComponent<ControllerSelectionWindow>();
        UIKit.Quad("Backdrop", new Vector3(0f, 0f, 3f), new Vector2(17.2f, 9.8f), UIKit.Mat("panel"), root.Transform)
            .AddComponent<MUI_setup_SliceCorners>().borderScale = 0.9f;
        Dialog(root.Transform);
        var help = Help(root.Transform);
        var form = Form(root.Transform);
        var keyboard = Keyboard(root.Transform);
        form.opener.keyboard = keyboard;
        keyboard.GameObject.SetActive(false);
        keyboard.Show(form.email, "E-mail", null);
        var pulse = UIKit.Button("Pulsing", new Vector3(-6.3f, -4.1f, 0f), new Vector2(2.4f, 0.7f), root.Transform, "button_warm").GameObject.AddComponent<MUI_effect_Pulse>();
        pulse.time = 1.6f;
        var reopen = UIKit.Button("Help again", new Vector3(-3.6f, -4.1f, 0f), new Vector2(2.4f, 0.7f), root.Transform).GameObject.AddComponent<MUI_click_ShowHideObjects>();
        reopen.objectToShow.Add(help.GameObject);
        var blinking = Bind(reopen.GameObject, ControllerInput.eAction.UI_Action_Context1, ControllerSelectable.eIconLocation.Right);
        // The glyph blinks while the tutorial stands at its first step, as it does for a new player.
        var blink = reopen.GameObject.AddComponent<AnimateActionIconWhenTutorials>();
        blink.controllerSelectable = blinking;
        blink.steps.Add(TutorialLink.ActivateSteering);
        Bind(help.buttonNext!, ControllerInput.eAction.UI_Action_Next, ControllerSelectable.eIconLocation.Left);
        UIKit.Button("Controls", new Vector3(-0.9f, -4.1f, 0f), new Vector2(2.4f, 0.7f), root.Transform).GameObject.AddComponent<MUI_click_OpenControlsSetup>();
    }

    static void Dialog(Transform root)
    {
        var window = UIKit.Quad("Dialog", new Vector3(-4.6f, 2.6f, 1f), new Vector2(7.6f, 3.6f), UIKit.Mat("panel"), root);
        window.AddComponent<MUI_setup_SliceCorners>().borderScale = 0.6f;
        var dialog = window.AddComponent<MUI_DialogWindow>();
        var title = UIKit.Text("", new Vector3(-4.6f, 3.9f, 0.5f), 0.32f, Color.White, root);
        var body = UIKit.Text("", new Vector3(-4.6f, 2.9f, 0.5f), 0.22f, new Color(0.85f, 0.88f, 0.95f), root);
        body.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 5.6f;
        dialog.textMesh.AddRange(new[] { title, body });
        var ok = UIKit.Button("Understood", new Vector3(-6.1f, 1.4f, 0.5f), new Vector2(2.6f, 0.7f), root);
        var later = UIKit.Button("Later", new Vector3(-3.1f, 1.4f, 0.5f), new Vector2(2.6f, 0.7f), root);
        dialog.button.AddRange(new[] { ok.GameObject, later.GameObject });
        Call(ok, window, "HideButton", 1);
        dialog.SetText0("Squadron orders");
        dialog.SetText1("Escort the bombers to the bridge and bring them home. Fuel is short: no chasing stragglers past the river.");
    }

    /// <summary>A pad button that clicks the control directly while its window has the focus; its glyph shows beside it.</summary>
    static ControllerSelectable Bind(GameObject control, ControllerInput.eAction action, ControllerSelectable.eIconLocation where)
    {
        var sel = control.AddComponent<ControllerSelectable>();
        sel.action = action;
        sel.iconLocation = where;
        return sel;
    }

    static MUI_click_Effect Call(MUI_click_Effect button, GameObject target, string method, int? argument = null)
    {
        ClickCall call = argument is { } n
            ? button.GameObject.AddComponent<MUI_click_CallFunction_Int>().With(n)
            : button.GameObject.AddComponent<MUI_click_CallFunction>();
        call.objectToCall = target;
        call.functionToCall = method;
        return button;
    }

    static MUI_click_CallFunction_Int With(this MUI_click_CallFunction_Int call, int n)
    {
        call.param = n;
        return call;
    }
}
