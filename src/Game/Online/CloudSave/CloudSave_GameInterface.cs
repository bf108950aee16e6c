using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// Everything the cloud save asks of the game: the save as one text, its comparison and preview, the game's
/// names, translations, the main menu's status line and conflict box. One instance for the run.
/// </summary>
public abstract class CloudSave_GameInterface : Component
{
    public enum CompareSaveResult { Equal = 0, Better = 1, Worse = 2, Conflict = 3 }
    public enum SoundType { ClickButton = 0 }

    public static CloudSave_GameInterface? instance { get => Runtime.Context<Holder>().instance; private set => Runtime.Context<Holder>().instance = value; }

    public bool destroyingUnwantedThis;

    static readonly Logger log = Log.For("CloudSave");

    protected override void Awake()
    {
        if (RunInstance.Claim(instance, this, () => destroyingUnwantedThis = true)) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static void Missing(string name) => log.Error(name + " must be implemented");

    public virtual string GetTextsLanguageID() { Missing(nameof(GetTextsLanguageID)); return ""; }
    public virtual string TranslateText(string text) { Missing(nameof(TranslateText)); return ""; }
    public virtual string GetGameID() { Missing(nameof(GetGameID)); return ""; }
    public virtual string GetGameVersion() { Missing(nameof(GetGameVersion)); return ""; }
    public virtual void BackToMainMenuScene() => Missing(nameof(BackToMainMenuScene));
    public virtual uint GetSaveCloudUserId() { Missing(nameof(GetSaveCloudUserId)); return 0; }
    public virtual string GetSaveName() { Missing(nameof(GetSaveName)); return ""; }
    public virtual string ExportGameSave() { Missing(nameof(ExportGameSave)); return ""; }
    public virtual void ImportGameSave(string cloudSave) => Missing(nameof(ImportGameSave));
    public virtual void DeleteLocalSaveOnRegister() => Missing(nameof(DeleteLocalSaveOnRegister));
    public virtual string GetSavePreviewLabels() { Missing(nameof(GetSavePreviewLabels)); return ""; }
    public virtual string GetSavePreview(string save) { Missing(nameof(GetSavePreview)); return ""; }
    public virtual CompareSaveResult CompareSave(string save1, string save2) { Missing(nameof(CompareSave)); return CompareSaveResult.Equal; }
    public virtual bool CanSendChangedLocalSaveInCurrentLevel() { Missing(nameof(CanSendChangedLocalSaveInCurrentLevel)); return true; }
    public virtual GameObject? GetCloudStatusLineObject() { Missing(nameof(GetCloudStatusLineObject)); return null; }
    public virtual bool ShowCloudSavesConflictMessageBox() { Missing(nameof(ShowCloudSavesConflictMessageBox)); return false; }
    public virtual void PlaySound(SoundType type) => Missing(nameof(PlaySound));
    public virtual void OnShowCloudScreens() => Missing(nameof(OnShowCloudScreens));

    /// <summary>
    /// What the player reads for a reported text: a server error's key translated, then a blank and its code;
    /// any other text translated when it is a key, else as it is (cut, since a server page can be long).
    /// </summary>
    public static string TranslateTextWithErrorParse(string text)
    {
        var binding = instance;
        string Translate(string t) => binding ? binding!.TranslateText(t) : t;
        if (CloudSave_Utils.ParseErrorCode(text, out string error, out string code))
            return Bounded(Translate(error) + (code.Length > 0 ? " " + code : ""));
        return Bounded(Translate(text));
    }

    const int MaxShownLength = 160;

    static string Bounded(string text) => text.Length <= MaxShownLength ? text : text[..MaxShownLength] + "...";

    sealed class Holder
    {
        public CloudSave_GameInterface? instance;
    }
}
