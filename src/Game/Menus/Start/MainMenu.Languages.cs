using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

public sealed partial class MainMenu
{
    /// <summary>A placeholder whose drawn bounds give the chooser's area; gone once the chooser is built.</summary>
    public GameObject? langButtonArea;
    /// <summary>One language button: a string click action calling <see cref="SetLanguage"/>, the name text as first child.</summary>
    public GameObject? langButtonPrefab;
    public GameObject? langButtonBack;

    /// <summary>Lays one button per offered language out by <see cref="LanguagePositions"/>, then the back button.</summary>
    public void FillLanguagesScreen()
    {
        if (!langButtonArea || !langButtonPrefab) return;
        var area = langButtonArea!.GetComponent<Renderer>()?.bounds ?? new Bounds(langButtonArea.Transform.Position, langButtonArea.Transform.Position);
        var centre = area.Center;
        var half = area.Extents;
        GameObject.Destroy(langButtonArea);
        langButtonArea = null;

        var languages = GameConfig.GetLocalizationsInfo();
        int n = languages.Count;
        if (n >= LanguagePositions.Rows)
        {
            log.Error("MainMenu - not enough langPositions");
            n = LanguagePositions.Rows - 1;
        }
        var row = LanguagePositions.langPositions[n];
        if (row.Length != n + 1) log.Error("MainMenu - langPositions - invalid number of items on index=" + n);

        var template = langButtonPrefab!;
        for (int i = 0; i < n && i < row.Length; i++)
        {
            var copy = GameObject.Instantiate(template, template.Transform.Position, template.Transform.Rotation, template.Transform.Parent);
            copy.Name = languages[i].languageCode;
            copy.SetActive(true);
            // The chooser's screen is hidden while it is built, and hidden objects hear no messages.
            copy.GetComponent<MUI_click_CallFunction_String>()?.SetParam(languages[i].languageCode);
            Place(copy.Transform, row[i], centre, half);
            NameText(copy, languages[i].name);
        }
        if (langButtonBack && n < row.Length) Place(langButtonBack!.Transform, row[n], centre, half);
        GameObject.Destroy(template);
        langButtonPrefab = null;
    }

    static void Place(Transform t, Vector2 p, Vector3 centre, Vector3 half) =>
        t.Position = new Vector3(centre.X + p.X * half.X / 3f, centre.Y + p.Y * half.Y / 3f, t.Position.Z);

    static void NameText(GameObject button, string name)
    {
        if (button.Transform.ChildCount == 0) return;
        var label = button.Transform.GetChild(0).GameObject.GetComponent<TextMesh>();
        if (label == null) return;
        label.text = name;
        if (label.Transform.ChildCount > 0 && label.Transform.GetChild(0).GameObject.GetComponent<TextMesh>() is { } shadow)
        {
            shadow.text = name;
            shadow.SendMessage("TextChanged");
        }
    }

    /// <summary>The language buttons: switches the language and translates every text of the scene again.</summary>
    [MessageReceiver]
    public void SetLanguage(string code) => ApplyLanguage(code);

    /// <summary>Switches the language and translates every text of the open scene again; the settings' language row uses it too.</summary>
    public static void ApplyLanguage(string code)
    {
        Trl.SetLanguage(code);
        var texts = GameObject.FindObjectsOfType<Translate>(true);
        foreach (var t in texts)
        {
            t.TranslateText();
            if (t.GetComponent<MUI_CreateTextShadow>() != null) t.SendMessage("TextChanged");
        }
        log.Info("Set Language " + code + "  tran len: " + texts.Count);
        // The airbase's progress labels are written by code, not translated by the scene's texts.
        foreach (var button in GameObject.FindObjectsOfType<BaseButton>())
            if (button.updated) button.UpdateLabel();
        GameConfig.instance?.CheckUpdateChangedLanguage(code);
        ControllerInput.OnChangedLanguage();
    }

    /// <summary>The new-language screen's accept button.</summary>
    [MessageReceiver]
    public void OnApplyNewLanguageChange() => GameConfig.instance?.OnApplyNewLanguageChange();

    // The update line, once the configuration has connected and names a newer version with a link for this store.
    void CheckUpdateLine()
    {
        if (!checkUpdateAvailableInfo || !GameConfig.isDownloadConnectionSucceeded) return;
        checkUpdateAvailableInfo = false;
        if (GameConfig.newerApplicationVersionAvailable.Length == 0 || updateAvailableInfo == null) return;
        string link = UpdateLink();
        if (link.Length == 0) return;
        // The link comes from the downloaded configuration: only a secure address is offered.
        if (!link.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            log.Warn("MainMenu: the update link is not an https address; the update line stays hidden.");
            return;
        }
        updateAvailableInfo.text = Trl.GetFormat("tAppUpdateAvailableInfo", GameConfig.newerApplicationVersionAvailable);
        updateAvailableInfo.GameObject.SetActive(true);
        updateAvailableInfo.SendMessage("SetUrl", link);
    }

    // The store's update link; a desktop build has no store, so its line stays hidden.
    static string UpdateLink()
    {
        if (Platform.amazonAppstore) return GameConfig.GetConfigValue("UpdatesLink_AmazonAppstore");
        if (Platform.amazonUnderground) return GameConfig.GetConfigValue("UpdatesLink_AmazonUnderground");
        if (Platform.google) return GameConfig.GetConfigValue("UpdatesLink_Google");
        return "";
    }
}
