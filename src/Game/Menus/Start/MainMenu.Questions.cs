using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

public sealed partial class MainMenu
{
    /// <summary>
    /// Asks a question in the start menu's own box; false without a start menu, and the caller decides alone.
    /// The answer goes to the callback once, so a later answer reaches the delete questions again.
    /// </summary>
    public static bool ShowMessageBox(string msg, Action<bool> resultCallback)
    {
        var menu = instance;
        if (menu == null || menu.messageBoxWindow == null) return false;
        menu.AskInBox(msg);
        menu.messageBoxCallback = resultCallback;
        return true;
    }

    void AskInBox(string msg)
    {
        if (messageBoxText != null)
        {
            messageBoxText.text = msg;
            messageBoxText.SendMessage("TextChanged");
        }
        messageBoxWindow?.SetActive(true);
    }

    /// <summary>Deleting all saves: the first of two questions.</summary>
    [MessageReceiver]
    public void OnDeleteSave()
    {
        mainScreen?.SetActive(false);
        AskInBox(Trl.Get("tDeleteAllNationsSaveWarningInfo1_noIAP"));
        deleteSaveStep = 1;
    }

    [MessageReceiver]
    public void OnMessageBoxYes()
    {
        if (messageBoxCallback is { } answer)
        {
            messageBoxCallback = null;
            messageBoxWindow?.SetActive(false);
            answer(true);
            return;
        }
        if (deleteSaveStep == 1) StartRoutine(SecondDeleteQuestion());
        else if (deleteSaveStep == 2)
        {
            deleteSaveStep = 0;
            Player.DeleteAllSaves(true);
            messageBoxWindow?.SetActive(false);
            mainScreen?.SetActive(true);
        }
    }

    IEnumerator SecondDeleteQuestion()
    {
        mainScreen?.SetActive(false);
        messageBoxWindow?.SetActive(false);
        deleteSaveStep = 2;
        yield return Wait.UnscaledSeconds(1f);
        AskInBox(Trl.Get("tDeleteAllNationsSaveWarningInfo2"));
    }

    [MessageReceiver]
    public void OnMessageBoxNo()
    {
        messageBoxWindow?.SetActive(false);
        if (messageBoxCallback is { } answer)
        {
            messageBoxCallback = null;
            answer(false);
        }
        else mainScreen?.SetActive(true);
    }
}
