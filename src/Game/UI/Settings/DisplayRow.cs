using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>One "label  &lt; value &gt;" row of the settings window: the arrows show only where a step exists.</summary>
public sealed class DisplayRow
{
    public GameObject? label, prev, next, prevOff, nextOff;
    public TextMesh? value;

    public void Show(string text, int index, int count)
    {
        foreach (var part in new[] { label, value?.GameObject }) part?.SetActive(true);
        if (value != null)
        {
            value.text = text;
            value.GameObject.SendMessage("TextChanged");
        }
        var walk = prev?.GetComponentInParent<ControllerSelectionWindow>();
        var picked = walk?.GetSelectedObject();
        prev?.SetActive(index > 0);
        prevOff?.SetActive(index <= 0);
        next?.SetActive(index < count - 1);
        nextOff?.SetActive(index >= count - 1);
        KeepPickOnRow(walk, picked);
    }

    // An arrow pressed to the end of the list hides itself: the pad's or the keys' pick goes to its partner, not to the window's start.
    void KeepPickOnRow(ControllerSelectionWindow? walk, GameObject? picked)
    {
        if (walk == null || !picked || picked!.ActiveSelf || (picked != prev && picked != next)) return;
        var partner = picked == prev ? next : prev;
        if (partner && partner!.ActiveSelf) walk.SelectObject(partner);
    }

    public void Hide()
    {
        foreach (var part in new[] { label, value?.GameObject, prev, next, prevOff, nextOff }) part?.SetActive(false);
    }
}
