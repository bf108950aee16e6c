/*
 * Draws the field's text through a window that starts at firstVisibleTextIndex and is at most
 * textMeshFieldWidth wide, and keeps the cursor object beside it. SetText chooses the window from
 * cached character widths, which GetCharWidth obtains by writing trial strings into the visible
 * text itself, so a caller has to redraw afterwards or ask for the old text back. The window
 * follows the cursor only while the object made by CreateCursor exists.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

partial class MUI_InputText
{
    /// <summary>Stores the text and shows the part around the cursor that fits the box.</summary>
    public void SetText(string t, int cursorPos)
    {
        textVal = t;
        // Until Initialize has set the box width only textVal is stored; Initialize then calls
        // SetText again to draw it.
        if (!initialized || !textMesh) return;
        string shown = passwordInput ? new string('*', t.Length) : t;
        int c = Math.Clamp(cursorPos, 0, t.Length);
        textBeforeCursor = textVal[..c];
        textAfterCursor = textVal[c..];
        int first = Math.Clamp(firstVisibleTextIndex, 0, shown.Length);
        if (first >= cursorPos)
        {
            if (cursorPos <= 0 || first <= 0) first = Math.Max(0, Math.Min(cursorPos, shown.Length));
            else
            {
                // Steps the start back by about half a box, so that some text shows left of the
                // cursor. With a width of 10, characters of 1 and a start of 6, five steps lead to
                // 1.
                float added = 0f;
                while (added < textMeshFieldWidth / 2f && first > 0) added += GetCharWidth(shown[--first], false);
            }
        }
        string visible = shown[first..];
        if (textMeshCursor)
        {
            int k = Math.Min(visible.Length, Math.Max(0, cursorPos - first));
            float x = GetTextWidth(visible[..k], false);
            // Drops leading characters until the cursor fits: at width 10 with characters of 1, a
            // cursor at 12 moves the start from 0 to 2.
            while (x > textMeshFieldWidth && visible.Length > 0)
            {
                x -= GetCharWidth(visible[0], false);
                visible = visible[1..];
                first++;
            }
            textMeshCursor!.Transform.Position = textMesh!.Transform.Position + Vector3.Transform(new Vector3(x - cursorSize / 2f, 0f, 0f), textMesh.Transform.Rotation);
        }
        while (visible.Length > 0 && GetTextWidth(visible, false) > textMeshFieldWidth) visible = visible[..^1];
        firstVisibleTextIndex = first;
        // Has to come after the measuring, which may have left a trial string in the mesh.
        textMesh!.text = visible;
    }

    /// <summary>A character's world width, measured once on the field's own text.</summary>
    public float GetCharWidth(char c, bool restoreOldText)
    {
        if (dictCharWidth.TryGetValue(c, out float w)) return w;
        if (!textMesh) return 0f;
        string old = textMesh!.text;
        // A space alone shows no ink to measure: if "a a" is 1.3 wide and "a" is 0.5, the space is
        // 0.3.
        w = c == ' ' ? Measure("a a") - 2 * Measure("a") : Measure(c.ToString());
        dictCharWidth[c] = w;
        if (restoreOldText) textMesh.text = old;
        return w;
    }

    public float GetTextWidth(string txt, bool restoreOldText)
    {
        string old = textMesh ? textMesh!.text : "";
        float sum = 0f;
        foreach (char c in txt) sum += GetCharWidth(c, false);
        if (restoreOldText && textMesh) textMesh!.text = old;
        return sum;
    }

    float Measure(string s)
    {
        textMesh!.text = s;
        return tmr ? tmr!.bounds.Size.X : 0f;
    }

    /// <summary>A copy of the text as the cursor "|", beside it under the same parent; starts hidden.</summary>
    public void CreateCursor()
    {
        // Input can restart while the field is still selected; the cursor it already has is then
        // kept.
        if (!textMesh || textMeshCursor) return;
        var copy = GameObject.Instantiate(textMesh!.GameObject, textMesh.Transform.Position, textMesh.Transform.Rotation, textMesh.Transform.Parent);
        copy.Name = "Cursor";
        copy.Transform.LocalScale = textMesh.Transform.LocalScale;
        foreach (var c in copy.GetComponents<Component>())
            if (c is not TextMesh and not Renderer) GameObject.Destroy(c);
        textMeshCursor = copy.GetComponent<TextMesh>();
        textMeshCursor!.text = "|";
        var r = copy.GetComponent<Renderer>();
        cursorSize = r ? r!.bounds.Size.X : 0f;
        if (r) r!.Enabled = false;
    }

    public void DestroyCursor()
    {
        if (textMeshCursor) GameObject.Destroy(textMeshCursor!.GameObject);
        textMeshCursor = null;
    }
}
