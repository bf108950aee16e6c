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
        prev?.SetActive(index > 0);
        prevOff?.SetActive(index <= 0);
        next?.SetActive(index < count - 1);
        nextOff?.SetActive(index >= count - 1);
    }

    public void Hide()
    {
        foreach (var part in new[] { label, value?.GameObject, prev, next, prevOff, nextOff }) part?.SetActive(false);
    }
}
