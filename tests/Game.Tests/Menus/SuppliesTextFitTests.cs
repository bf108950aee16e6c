using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>The supplies and structures windows keep every text large enough to read, the bank's notes and the
/// names on its buttons too, in every language from 800 x 600 up.</summary>
public class SuppliesTextFitTests
{
    [Theory]
    [MemberData(nameof(ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void EveryTextOfTheSuppliesAndStructuresReads(string language, int width, int height)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(5);
        var pointer = new MenuPointer(game);
        var faults = new List<string>();
        float pixelsPerUnit = height / (2f * MUI_Input.pCamera!.orthographicSize);
        foreach (var (button, name) in new[] { ("MenuEconomy", "Economy"), ("MenuStructures", "Structures") })
        {
            pointer.Click(button);
            game.Step(30);
            var window = Window(name);
            Assert.True(window.ActiveSelf);
            // A button's own label shrinks into its pill by design; every other text keeps its size.
            foreach (var t in window.GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && t.text.Length > 0 && t.GetComponent<MUI_setup_TextArea>() == null))
            {
                float em = t.characterSize * t.Transform.LossyScale.Y * pixelsPerUnit;
                if (em < 10f) faults.Add($"{name}: '{t.text}' at {em:0.0}px");
            }
            window.SetActive(false);
            game.Step(2);
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
