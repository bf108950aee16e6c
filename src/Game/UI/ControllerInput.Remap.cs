using System.Reflection;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class ControllerInput
{
    static readonly FieldInfo[] remapTextFields = typeof(ControlMapperTexts).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(string)).ToArray();

    /// <summary>Whether the remapping screen shows now.</summary>
    public static bool ControlsSetupOpen => instance is { RemapScreenOpen: true };

    /// <summary>Opens the remapping screen; the callback runs once when it closes. False when it could not open.</summary>
    public static bool OpenControlsSetup(Action? callbackAfterClosed)
    {
        var layer = Ensure();
        if (!layer || !layer!.isEnabled || !layer.remapScreen) return false;
        var screen = layer.remapScreen!;
        if ((Core.Platform.mobile || Core.Platform.console) && !Core.Platform.editor) screen.showKeyboardAndMousePages = false;
        layer.callbackAfterClosed = callbackAfterClosed;
        screen.ScreenClosed += layer.onRemapScreenClosed;
        if (screen.Open()) return true;
        screen.ScreenClosed -= layer.onRemapScreenClosed;
        layer.callbackAfterClosed = null;
        return false;
    }

    void onRemapScreenClosed()
    {
        if (remapScreen) remapScreen!.ScreenClosed -= onRemapScreenClosed;
        var callback = callbackAfterClosed;
        callbackAfterClosed = null;
        callback?.Invoke();
    }

    /// <summary>Re-translates the remapping screen and the action names after the player changed the language.</summary>
    public static void OnChangedLanguage()
    {
        if (instance) instance!.UpdateLocalization();
    }

    /// <summary>
    /// Translates the remapping screen's texts ("tCS" + field), always from the screen's own texts, and the
    /// service's action names ("tAI_" + action, + "_Pos" / "_Neg"), which keep their last text where a key is missing.
    /// </summary>
    public void UpdateLocalization()
    {
        if (!remapScreen) return;
        remapTextsOrg ??= remapScreen!.texts;
        var texts = remapTextsOrg.Copy();
        foreach (var field in remapTextFields)
        {
            var key = "tCS" + field.Name;
            if (Trl.Has(key)) field.SetValue(texts, Trl.Get(key));
        }
        remapScreen!.texts = texts;
        var mapper = InputMapper.Current;
        if (mapper == null)
        {
            remapScreen.OnTextsChanged();
            return;
        }
        foreach (var name in actionNames.Concat(extraActionNames))
        {
            var action = mapper.GetAction(name);
            if (action == null) continue;
            var key = "tAI_" + name;
            if (Trl.Has(key)) action.displayName = Trl.Get(key);
            if (action.positiveName != "" && Trl.Has(key + "_Pos")) action.positiveName = Trl.Get(key + "_Pos");
            if (action.negativeName != "" && Trl.Has(key + "_Neg")) action.negativeName = Trl.Get(key + "_Neg");
        }
        remapScreen.OnTextsChanged();
    }
}
