/*
 * Checks which actions the cloud account menu offers once the cloud copy has been compared with
 * the local save. OpenMenu replaces the game's binding with TableBinding, whose verdict and save
 * owner come from the test, fills the static session as if a login had just ended, and loads the
 * account scene. The tests then read the buttons and message or press export, and count what
 * reached the test server. The session has to be filled before the scene loads, because the menu
 * decides while it opens.
 */
using Skyrift.Core;
using Skyrift.Online;
using CompareSaveResult = Skyrift.Online.CloudSave_GameInterface.CompareSaveResult;

namespace Skyrift.Tests.Online;

public class CloudMenuTests
{
    /// <summary>A binding whose comparison and local save the test sets.</summary>
    sealed class TableBinding : CloudSave_GameInterface
    {
        /// <summary>
        /// The verdict is told from the cloud's side: Better means that the cloud copy is ahead of
        /// the local save.
        /// </summary>
        public CompareSaveResult cloudAgainstLocal;
        public uint owner;
        public override string GetGameID() => CloudSave_Game.gameID;
        public override string GetGameVersion() => CloudSave_Game.gameVersion;
        public override string GetSaveName() => "gameplay";
        public override string ExportGameSave() => "{\"local\":1}";
        public override string TranslateText(string text) => text;
        public override string GetSavePreview(string save) => "preview";
        public override string GetSavePreviewLabels() => "labels";
        public override uint GetSaveCloudUserId() => owner;
        public override void OnShowCloudScreens() { }
        public override GameObject? GetCloudStatusLineObject() => null;
        public override bool CanSendChangedLocalSaveInCurrentLevel() => true;

        /// <summary>
        /// The menu may pass the two saves in either order, so the verdict is turned round when the
        /// local export comes first: with Better set, CompareSave(local, cloud) gives Worse. Equal
        /// and Conflict read the same both ways. Identical texts, apart from outer white space, are
        /// Equal whatever the test set.
        /// </summary>
        public override CompareSaveResult CompareSave(string save1, string save2)
        {
            if (save1.Trim() == save2.Trim()) return CompareSaveResult.Equal;
            bool cloudFirst = save1 != ExportGameSave();
            if (cloudAgainstLocal is CompareSaveResult.Equal or CompareSaveResult.Conflict || cloudFirst) return cloudAgainstLocal;
            return cloudAgainstLocal == CompareSaveResult.Better ? CompareSaveResult.Worse : CompareSaveResult.Better;
        }
    }

    /// <summary>
    /// The caller owns the returned world and has to dispose it, which the tests do with a using
    /// block.
    /// </summary>
    static (CloudWorld World, CloudSave_Screen_Menu Menu) OpenMenu(CompareSaveResult c, string cloud, uint owner = 0)
    {
        var w = new CloudWorld();
        // Removed at once and not at the end of the frame, so the old binding is gone before
        // TableBinding is added.
        GameObject.DestroyImmediate(CloudSave_GameInterface.instance!.GameObject);
        var binding = new GameObject("TableBinding").AddComponent<TableBinding>();
        (binding.cloudAgainstLocal, binding.owner) = (c, owner);
        w.Register();
        CloudSave_UserSession.logged_email = CloudWorld.Mail;
        CloudSave_UserSession.logged_password = CloudWorld.Digest;
        // The owner values in the table are measured against this ID: 7 is the same account and 9
        // is another one.
        CloudSave_UserSession.logged_account_id = 7;
        (CloudSave_UserSession.cloudSaveReceived, CloudSave_UserSession.cloudSave) = (true, cloud);
        CloudSave_Controller.firstRun = false;
        w.Game.Engine.Scenes.LoadNow(SceneNames.CloudSave);
        w.Game.Step();
        return (w, (CloudSave_Screen_Menu)CloudSave_Controller.instance!.currentScreen!);
    }

    [Theory]
    [InlineData(CompareSaveResult.Equal, 0u, false, false, "")]
    [InlineData(CompareSaveResult.Better, 0u, true, false, "")]
    [InlineData(CompareSaveResult.Worse, 0u, false, true, "")]
    [InlineData(CompareSaveResult.Conflict, 0u, true, true, "tCloudMessageSavesConflictInfoCloudMenu")]
    [InlineData(CompareSaveResult.Conflict, 7u, true, true, "tCloudMessageSavesConflictInfoCloudMenu")]
    [InlineData(CompareSaveResult.Conflict, 9u, true, false, "tCloudMessageSavesConflictInfoCloudMenuDifferentCloudUsers")]
    public void TheAccountMenusDecision(CompareSaveResult cloudAgainstLocal, uint owner, bool import, bool export, string message)
    {
        // In a conflict, a local save owned by account 9 can't be exported over the cloud copy of
        // account 7, so import alone is offered. Owner 0 is treated like the player's own account.
        var (w, menu) = OpenMenu(cloudAgainstLocal, "{\"cloud\":1}", owner);
        using (w)
        {
            Assert.Equal((import, export, message), (menu.importButton!.ActiveSelf, menu.exportButton!.ActiveSelf, menu.MessageText));
            Assert.Equal("preview", menu.cloudSavePreviewText!.text);
            Assert.False(menu.IsRequestRunning);
        }
    }

    [Fact]
    public void AnEmptyCloudIsFilledAtOnce()
    {
        // An empty text together with cloudSaveReceived means a cloud known to hold nothing, so
        // there is nothing to overwrite and the upload starts without a press.
        var (w, menu) = OpenMenu(CompareSaveResult.Worse, "");
        using (w)
        {
            w.Game.StepUntilAnswered("the upload", () => !menu.IsRequestRunning);
            Assert.StartsWith("Action=StoreGameSave", w.Server.Requests.Last().Body);
            Assert.Equal("{\"local\":1}", CloudSave_UserSession.cloudSave);
        }
    }

    [Fact]
    public void ExportingOverANewerCloudAsksForASecondPressWithinFiveSeconds()
    {
        var (w, menu) = OpenMenu(CompareSaveResult.Better, "{\"cloud\":1}");
        using (w)
        {
            // Counted after the menu has opened, so the sum at the end covers the presses alone.
            int before = w.Server.Requests.Count;
            menu.OnClickExport();
            Assert.Equal("tCloudConfirmExportWorseSaveMessage", menu.MessageText);
            // Without a second press the question lapses. The limit of 360 steps is six seconds at
            // 60 steps a second, one more than the question lasts.
            w.Game.StepUntil("the question goes", () => menu.MessageText.Length == 0, 60 * 6);
            Assert.True(menu.confirmExportOlderTime == 0);
            // The earlier press no longer counts, so this one asks again and the next one sends.
            // Three presses make one request.
            menu.OnClickExport();
            menu.OnClickExport();
            w.Game.StepUntilAnswered("the upload", () => !menu.IsRequestRunning);
            Assert.Equal(before + 1, w.Server.Requests.Count);
            Assert.Equal("{\"local\":1}", CloudSave_UserSession.cloudSave);
        }
    }
}
