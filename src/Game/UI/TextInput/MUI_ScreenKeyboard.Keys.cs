/*
 * Binds the keyboard's buttons to its key tables and writes the labels of the current layer on
 * them. InitTextKeys searches the child objects once and keeps their texts; FillTextKeys then has
 * to run after each change of symMode or shiftMode, or the labels no longer match what
 * GetCurrentKey types.
 */
using Skyrift.Engine;

namespace Skyrift.UI;

partial class MUI_ScreenKeyboard
{
    /// <summary>
    /// Shares its index with baseKeys; an entry is null where no button or text was found, and
    /// FillTextKeys skips it.
    /// </summary>
    readonly TextMesh?[] textKeys = new TextMesh?[baseKeys.Length];
    TextMesh? textSHIFT;
    GameObject? iconSHIFT;
    TextMesh? textSYMBOLS;

    /// <summary>Finds the key buttons by their base characters and the special keys by name, once.</summary>
    public void InitTextKeys()
    {
        // Both Start and OnEnable call this, and only the first call does the search.
        if (initialized) return;
        initialized = true;
        for (int i = 0; i < baseKeys.Length; i++)
        {
            var key = FindObject(GameObject, baseKeys[i].ToString());
            textKeys[i] = key ? key!.GetComponentInChildren<TextMesh>(includeInactive: true) : null;
            if (!key && errorMissingButtons) log.Error("Can't find key button for key " + baseKeys[i]);
        }
        var shift = FindObject(GameObject, "SHIFT");
        if (shift)
        {
            foreach (var child in shift!.Transform.Children)
            {
                // A child with a text is the label for the symbol layers, any other child the icon
                // for letters.
                if (child.GameObject.GetComponent<TextMesh>() is { } t) textSHIFT = t;
                else iconSHIFT = child.GameObject;
            }
        }
        else log.Error("Can't find key button for key SHIFT");
        var symbols = FindObject(GameObject, "SYMBOLS");
        if (symbols) textSYMBOLS = symbols!.GetComponentInChildren<TextMesh>(includeInactive: true);
        else log.Error("Can't find key button for key SYMBOLS");
        FillTextKeys();
        if (inputText) inputText!.SetIsInputOfScreenKeyboard(this);
        else log.Error("inputText missing");
    }

    public void FillTextKeys()
    {
        for (int i = 0; i < textKeys.Length; i++)
            if (textKeys[i]) textKeys[i]!.text = GetCurrentKey(i).ToString();
        if (textSYMBOLS) textSYMBOLS!.text = symMode == 0 ? "#12" : "aB";
        if (iconSHIFT) iconSHIFT!.SetActive(symMode == 0);
        if (!textSHIFT) return;
        textSHIFT!.GameObject.SetActive(symMode != 0);
        // Names the layer the next press leads to: "#/" begins sym2Keys and "12" begins sym1Keys.
        textSHIFT.text = symMode == 1 ? "#/" : "12";
    }

    /// <summary>The first object below the parent with the name, depth first in child order.</summary>
    public static GameObject? FindObject(GameObject parent, string name)
    {
        foreach (var child in parent.Transform.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            if (FindObject(child.GameObject, name) is { } found) return found;
        }
        return null;
    }
}
