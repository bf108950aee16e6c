/*
 * Runs the delete-save dialogue as a coroutine that checks once a frame whether each question's
 * box has closed. Any answer but yes ends it with the save untouched.
 */
using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

public sealed partial class BaseMenu
{
    /// <summary>The delete-save button: two questions, then the nation's save goes and the start menu opens.</summary>
    [MessageReceiver]
    public void OnDeleteSave() => StartRoutine(DeleteSave());

    IEnumerator DeleteSave()
    {
        MessageBox.ShowYesNo(Trl.Get("tDeleteCurrentNationSaveWarningInfo1_noIAP"));
        while (MessageBox.IsOpen()) yield return null;
        if (!MessageBox.yes) yield break;
        yield return Wait.Seconds(1f);
        MessageBox.ShowYesNo(Trl.Get("tDeleteCurrentNationSaveWarningInfo2"));
        while (MessageBox.IsOpen()) yield return null;
        if (!MessageBox.yes) yield break;
        Fade.Out(1f);
        // Matches the fade's one second, so the save goes and the scene changes only after that
        // time.
        yield return Wait.Seconds(1f);
        Player.DeleteSave();
        GameObject.Engine.Scenes.Load(SceneNames.Menu);
    }
}
