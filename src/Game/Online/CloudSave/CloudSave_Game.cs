/*
 * Connects the cloud save to this game by passing saves to Player, texts to Trl, and scene and
 * menu work to the engine. EnsureCreated has to run first, because the controller reaches all of
 * this through CloudSave_GameInterface.instance; without it, exports come out empty and returning
 * to the menu does nothing.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Online;

/// <summary>This game's binding: the profile's export, import and comparison, its texts and its start menu.</summary>
public sealed class CloudSave_Game : CloudSave_GameInterface
{
    public const string gameID = "Skyrift";
    public const string gameVersion = "1.0.0.0";
    const string StatusLinePath = "MENU/Anchor lower left/Cloud_Status_Text";

    /// <summary>Makes the binding once for the run, before any cloud activity.</summary>
    public static void EnsureCreated()
    {
        if (instance) return;
        new GameObject(nameof(CloudSave_Game)).AddComponent<CloudSave_Game>();
        // Reached only by the call that makes the binding. RememberedPassword reads the credential
        // store alone, so a digest still in the preferences has to be moved before it can be used.
        CloudCredentials.MovePreferenceDigest();
    }

    public override string GetTextsLanguageID() => Trl.GetLanguage();
    /// <summary>
    /// A leading lower-case t marks a translation key; text with any other first letter is returned
    /// unchanged, and null becomes an empty string.
    /// </summary>
    public override string TranslateText(string text) => !string.IsNullOrEmpty(text) && text[0] == 't' ? Trl.Get(text) : text ?? "";
    public override string GetGameID() => gameID;
    public override string GetGameVersion() => gameVersion;
    public override void BackToMainMenuScene() => GameObject.Engine.Scenes.Load(SceneNames.Menu);
    public override uint GetSaveCloudUserId() => Player.GetSaveCloudUserId();
    public override string GetSaveName() => "gameplay";
    public override string ExportGameSave() => Player.ExportCloudSave();
    public override void ImportGameSave(string cloudSave) => Player.ImportCloudSave(cloudSave);
    public override void DeleteLocalSaveOnRegister() => Player.DeleteSaveOnRegisterNewCloudAccount();
    public override string GetSavePreviewLabels() => Player.GetSavePreviewLabels();
    public override string GetSavePreview(string save) => Player.GetSavePreview(save);
    public override bool CanSendChangedLocalSaveInCurrentLevel() => true;
    public override void OnShowCloudScreens() { }

    /// <summary>
    /// The result judges save1 against save2, so argument order matters: the upload passes the
    /// local export first and wants Better, while a download passes the cloud copy first and
    /// uploads on Worse.
    /// </summary>
    public override CompareSaveResult CompareSave(string save1, string save2)
    {
        // Trimming makes the single blank of DeletedSave equal to an empty save, and worse than
        // any save with content.
        save1 = (save1 ?? "").Trim();
        save2 = (save2 ?? "").Trim();
        if (save1 == save2) return CompareSaveResult.Equal;
        if (save1.Length == 0) return CompareSaveResult.Worse;
        if (save2.Length == 0) return CompareSaveResult.Better;
        // The cast goes by number, so both enums must keep matching values; reordering one would
        // swap the outcomes.
        return (CompareSaveResult)(int)Player.CompareSave(save1, save2);
    }

    public override GameObject? GetCloudStatusLineObject() =>
        GameObject.Find("MUI_Camera")?.Transform.Find(StatusLinePath)?.GameObject;

    public override bool ShowCloudSavesConflictMessageBox()
    {
        // The box exists in the menu scene only; anywhere else the method returns false and
        // changes nothing.
        if (!string.Equals(GameObject.Engine.Scenes.ActiveSceneName, SceneNames.Menu, StringComparison.OrdinalIgnoreCase)) return false;
        var camera = GameObject.Find("MUI_Camera");
        var box = camera?.Transform.Find("CloudConflictMessage")?.GameObject;
        if (camera == null || box == null) return false;
        // The other panels are told to hide before the box opens, so that message cannot reach a
        // box already on show.
        camera.GetComponent<MUI_setup_ShowHide>()?.SendMessage("MUISetupHideAll", true);
        box.SetActive(true);
        return true;
    }

    public override void PlaySound(SoundType type)
    {
        if (type == SoundType.ClickButton) MUI_Sound.Play(MUI_Sound.PressSound);
    }
}
