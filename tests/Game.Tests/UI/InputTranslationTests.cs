/*
 * Switches the running input layer to German and checks the action names, the control mapper's
 * title and the key names.
 */
using Skyrift.UI;

namespace Skyrift.Tests.UI;

public class InputTranslationTests
{
    [Fact]
    public void AChangedLanguageRenamesTheActionsTheScreenAndTheKeys()
    {
        using var game = new TestGame();
        ControllerInputFixture.StartLayer(game);
        Skyrift.Core.Trl.SetLanguage("DE", false, true);
        // Called after SetLanguage, so that the new language is in force when the texts are
        // renewed.
        ControllerInput.OnChangedLanguage();
        Assert.Equal("Vollgas", InputMapper.Current!.GetAction("Accelerate")!.displayName);
        Assert.Equal("Rechtskurve", InputMapper.Current.GetAction("FlyHorizontal")!.positiveName);
        Assert.Equal("Steuerung", GameObject.FindObjectOfType<ControlMapperScreen>()!.texts.Title);
        Assert.Equal("Umschalt links+W", ControllerInput.TranslateControlKeyName("Left Shift+W"));
        // Here the plus belongs to the key's name, unlike the one joining "Left Shift+W", and must
        // survive.
        Assert.Equal("Ziffernblock +", ControllerInput.TranslateControlKeyName("Keypad +"));
        Assert.True(ControllerInput.GetActionControlText(ControllerInput.eAction.ShootPrimary, out _, out var fire));
        Assert.Equal("Linke Maustaste", fire);
    }
}
