/*
 * Runs the input of a field as one coroutine, from StartInput until CloseKeyboard. The text being
 * edited lives in two halves, textBeforeCursor and textAfterCursor, and the cursor is the boundary
 * between them. Each pass changes the halves from the system keyboard session, or from typed
 * characters and editing keys, then applies a pending click, and UpdateText joins them into
 * textVal and redraws. Opening a field first closes the one in currentInputOwner, so the two don't
 * read the same keys.
 */
using System.Collections;
using Skyrift.Engine;

namespace Skyrift.UI;

partial class MUI_InputText
{
    /// <summary>The field taking input in this engine, if any.</summary>
    public static MUI_InputText? currentInputOwner { get => State.owner; set => State.owner = value; }

    sealed class Store
    {
        public MUI_InputText? owner;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>
    /// Set by Enter or Tab and read at the top of the next pass, so the edits of the current pass
    /// are still stored.
    /// </summary>
    bool stopRequested;

    void StartInput(int cursorPos)
    {
        // A controller click can start input on a field that is already reading; two routines
        // would apply the same keys twice.
        if (reading != null) StopRoutine(reading);
        reading = StartRoutine(ReadKbdInputCoroutine(cursorPos));
    }

    /// <summary>
    /// The input line of an on-screen keyboard takes only that keyboard's characters, unless
    /// allowInputInScreenKeyboard is set.
    /// </summary>
    bool ReadsKeyboards => !screenKeyboardOwner || allowInputInScreenKeyboard;

    /// <summary>One opening of the field: runs until the input closes.</summary>
    public IEnumerator ReadKbdInputCoroutine(int initCursorPos)
    {
        if (currentInputOwner && currentInputOwner != this) currentInputOwner!.CloseKeyboard();
        // Kept to put the text back if the system keyboard is cancelled.
        string oldText = textVal;
        selected = true;
        stopRequested = false;
        currentInputOwner = this;
        CreateCursor();
        int at = Math.Clamp(initCursorPos, 0, textVal.Length);
        firstVisibleTextIndex = 0;
        SetText(textVal, textVal.Length);
        // SetText has just put the whole text before the cursor, so the halves are split again at
        // the requested position.
        textBeforeCursor = oldText[..at];
        textAfterCursor = oldText[at..];
        if (ReadsKeyboards && SystemKeyboard.Current is { } system)
        {
            string placeholder = touchScreenKbdPlaceholderText != "" ? Core.Trl.Get(touchScreenKbdPlaceholderText) : "";
            var layout = emailInput ? SystemKeyboardLayout.Email : SystemKeyboardLayout.Default;
            touchKeyboard = system.Open(new SystemKeyboardRequest(textBeforeCursor, layout, passwordInput, placeholder, hideTouchScreenKbdInput));
            yield return Wait.UnscaledSeconds(0.3f);
            // CloseKeyboard may have run during the wait and cleared the session.
            if (touchKeyboard != null) touchKeyboard.Text = textBeforeCursor;
            if (!hideTouchScreenKbdInput)
            {
                while (selected && touchKeyboard is { Active: true }) yield return null;
                // The system keyboard shows its own input line here, so the field changes only
                // when that ends as Done; any other ending leaves the old text.
                if (touchKeyboard is { Status: SystemKeyboardStatus.Done } done)
                {
                    SetText(done.Text, done.Text.Length);
                    if (screenKeyboardOwner) screenKeyboardOwner!.OnInputEnter();
                }
                CloseKeyboard();
                yield break;
            }
        }
        while (true)
        {
            if (!selected || stopRequested || touchKeyboard is { Active: false })
            {
                if (touchKeyboard is { Status: SystemKeyboardStatus.Canceled }) SetText(oldText, oldText.Length);
                CloseKeyboard();
                yield break;
            }
            string before = textBeforeCursor, after = textAfterCursor;
            // The session holds only the part before the cursor; textAfterCursor stays as it was
            // and is joined on again by UpdateText.
            if (touchKeyboard != null) textBeforeCursor = touchKeyboard.Text;
            else
            {
                TypeCharacters();
                if (EditingKey() is { } next)
                {
                    yield return Wait.UnscaledSeconds(0.1f);
                    stopRequested = true;
                    next.SetKeyboardInputActive(true);
                }
            }
            PlaceClickedCursor();
            if (before != textBeforeCursor || after != textAfterCursor) UpdateText();
            yield return null;
        }
    }

    void TypeCharacters()
    {
        var typed = new List<char>(screenKeyboardInput);
        // Emptied once copied, or the same characters would be typed again on the next pass.
        if (screenKeyboardOwner) screenKeyboardInput = "";
        if (ReadsKeyboards) typed.AddRange(Input.typedCharacters);
        foreach (char c in typed)
        {
            // Drops a backtick that arrives within 0.2 seconds of the field being enabled.
            if (c == '`' && Now - showTime < 0.2f) continue;
            if (c == '\b')
            {
                if (textBeforeCursor.Length > 0) textBeforeCursor = textBeforeCursor[..^1];
            }
            else if (!screenKeyboardOwner && c is '\n' or '\r')
            {
                // Characters that follow the line end in the same frame are dropped. In a field
                // with a screenKeyboardOwner a line end is stored like any other character, and
                // the keyboard trims it from the ends on closing.
                stopRequested = true;
                return;
            }
            else textBeforeCursor += c;
        }
    }

    /// <summary>At most one editing key a frame; answers the field to move to when Tab was pressed.</summary>
    MUI_InputText? EditingKey()
    {
        // Moving the cursor moves characters across the boundary: Left turns "ab" and "cd" into
        // "a" and "bcd".
        if (Arrow(Key.Left) && textBeforeCursor.Length > 0)
        {
            textAfterCursor = textBeforeCursor[^1] + textAfterCursor;
            textBeforeCursor = textBeforeCursor[..^1];
        }
        else if (Arrow(Key.Right) && textAfterCursor.Length > 0)
        {
            textBeforeCursor += textAfterCursor[0];
            textAfterCursor = textAfterCursor[1..];
        }
        else if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Home))
        {
            textAfterCursor = textBeforeCursor + textAfterCursor;
            textBeforeCursor = "";
        }
        else if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.End))
        {
            textBeforeCursor += textAfterCursor;
            textAfterCursor = "";
        }
        else if (Input.GetKeyDown(Key.Delete))
        {
            if (textAfterCursor.Length > 0) textAfterCursor = textAfterCursor[1..];
        }
        else if (Input.GetKeyDown(Key.Enter))
        {
            // Closes the on-screen keyboard and hands over its text. A field without an owner ends
            // on the typed line end in TypeCharacters instead.
            if (screenKeyboardOwner) screenKeyboardOwner!.OnInputEnter();
        }
        else if (Input.GetKeyDown(Key.Tab)) return FindNextInputText();
        return null;
    }

    /// <summary>
    /// True on the press, then again each time more than scrollSpeed seconds have passed while the
    /// key is held. The time noted here also keeps the cursor lit in BlinkCursor during movement.
    /// </summary>
    bool Arrow(Key k)
    {
        if (!Input.GetKeyDown(k) && !(Input.GetKey(k) && Now - lastScrollKeyTime > scrollSpeed)) return false;
        lastScrollKeyTime = Now;
        return true;
    }

    void PlaceClickedCursor()
    {
        if (setClickCursorPos < 0f) return;
        string shown = (passwordInput ? new string('*', textVal.Length) : textVal)[Math.Min(firstVisibleTextIndex, textVal.Length)..];
        float sum = 0f;
        int passed = 0;
        foreach (char ch in shown)
        {
            float w = GetCharWidth(ch, false);
            // Stops at the character whose middle lies at or past the click. With characters of 1,
            // a click at 2.4 puts the cursor after two characters and one at 2.6 after three.
            if (sum + w / 2f >= setClickCursorPos || sum >= setClickCursorPos) break;
            sum += w;
            passed++;
        }
        int index = Math.Min(passed + firstVisibleTextIndex, textVal.Length);
        // The halves may already hold edits of this pass that textVal lacks, so they are what gets
        // split, with the index limited to their length.
        string all = textBeforeCursor + textAfterCursor;
        index = Math.Min(index, all.Length);
        textBeforeCursor = all[..index];
        textAfterCursor = all[index..];
        // Without this the next pass would read the session's old text back into textBeforeCursor
        // and undo the move.
        if (touchKeyboard != null) touchKeyboard.Text = textBeforeCursor;
        setClickCursorPos = -1f;
        UpdateText();
    }

    /// <summary>The next enabled field below the same parent, wrapping to the first; none when alone.</summary>
    public MUI_InputText? FindNextInputText()
    {
        if (Transform.Parent is not { } parent) return null;
        var fields = parent.GameObject.GetComponentsInChildren<MUI_InputText>().Where(f => f.Enabled && f.GameObject.ActiveInHierarchy).ToList();
        int me = fields.IndexOf(this);
        // The list leaves out disabled and inactive fields, so this one may be missing from it.
        if (me < 0) return null;
        var after = fields.Skip(me + 1).FirstOrDefault();
        return after ?? (me > 0 ? fields[0] : null);
    }

    /// <summary>Ends the input: the system keyboard closes, the cursor goes and the text shows from its start.</summary>
    public void CloseKeyboard()
    {
        // Closing is requested from several places, also on disable and destroy; a field that
        // isn't taking input ignores it.
        if (!selected) return;
        touchKeyboard?.Close();
        touchKeyboard = null;
        selected = false;
        // Has to precede SetText, which would otherwise scroll to the end of the text to show the
        // cursor.
        DestroyCursor();
        firstVisibleTextIndex = 0;
        SetText(textVal, textVal.Length);
        // Another field may have become the owner, and its claim must stay.
        if (currentInputOwner == this) currentInputOwner = null;
    }
}
