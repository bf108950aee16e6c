using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.UI;

public sealed partial class WindowSettings
{
    /// <summary>The language row: the configuration's languages in its order, switched at once.</summary>
    public DisplayRow language = new();

    void FillLanguage()
    {
        var offered = GameConfig.GetLocalizationsInfo();
        if (offered.Count == 0)
        {
            language.Hide();
            return;
        }
        int at = CurrentLanguageIndex(offered);
        language.Show(at >= 0 ? offered[at].name : Trl.GetCurrentLanguageCode(), at, offered.Count);
    }

    static int CurrentLanguageIndex(List<LocalizationInfo> offered) =>
        offered.FindIndex(l => l.languageCode == Trl.GetCurrentLanguageCode());

    [MessageReceiver]
    public void OnPrevLanguage() => StepLanguage(-1);

    [MessageReceiver]
    public void OnNextLanguage() => StepLanguage(1);

    void StepLanguage(int by)
    {
        var offered = GameConfig.GetLocalizationsInfo();
        int next = CurrentLanguageIndex(offered) + by;
        if (next < 0 || next >= offered.Count) return;
        MainMenu.ApplyLanguage(offered[next].languageCode);
        // The rows this window writes itself are not translated by the scene's texts.
        FillResolutions();
        FillLanguage();
        ShowHardcoreModeText();
    }
}
