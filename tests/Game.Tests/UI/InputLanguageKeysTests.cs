/*
 * Compares the text keys the input layer needs with those in each language file. RequiredKeys
 * builds the needed names from the live actions, the key and button names and the fields of
 * ControlMapperTexts, and KeysOf reads the names a file offers.
 */
using System.Text.RegularExpressions;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Every text the input layer shows has its key in the English, German and Russian files.</summary>
public class InputLanguageKeysTests
{
    static readonly string[] languages = { "EN", "DE", "RU" };

    /// <summary>
    /// Takes what stands before the first '=' on each line, so a value may itself contain one. A
    /// missing file counts as empty, and then each needed key is reported as missing.
    /// </summary>
    static HashSet<string> KeysOf(string language) =>
        (Engine.Assets.Index.ReadText($"lang/{language}.txt") ?? "")
            .Split('\n')
            .Select(l => l.Split('=', 2)[0].Trim())
            .Where(k => k.StartsWith('t'))
            .ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Runs lazily and reads InputMapper.Current, so the input layer must be started before the
    /// result is enumerated.
    /// </summary>
    static IEnumerable<string> RequiredKeys()
    {
        foreach (var action in InputMapper.Current!.Actions)
        {
            yield return "tAI_" + action.name;
            if (action.positiveName != "") yield return $"tAI_{action.name}_Pos";
            if (action.negativeName != "") yield return $"tAI_{action.name}_Neg";
        }
        // Spaces are dropped to form the key, so "Left Shift" needs tKeyName_LeftShift, while "W"
        // and "F5" are skipped by the filter below.
        var names = Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => ControllerElements.DisplayName(ControllerKind.Keyboard, (int)k))
            .Concat(Enum.GetValues<MouseElement>().Select(m => ControllerElements.DisplayName(ControllerKind.Mouse, (int)m)))
            .Concat(Enum.GetValues<GamepadElement>().Where(g => g != GamepadElement.None).Select(g => ControllerElements.DisplayName(ControllerKind.Gamepad, (int)g)));
        // Letters, digits, symbols and function keys read the same in every language.
        foreach (var name in names.Where(n => n.Length > 1 && !Regex.IsMatch(n, "^F[0-9]+$")))
            yield return "tKeyName_" + name.Replace(" ", "");
        // Reflection ties the check to the class: a new public field there needs its own tCS key
        // in each language.
        foreach (var field in typeof(ControlMapperTexts).GetFields()) yield return "tCS" + field.Name;
    }

    [Fact]
    public void ActionKeyAndScreenTextsAreInEveryLanguage()
    {
        using var game = new TestGame();
        ControllerInputFixture.StartLayer(game);
        var required = RequiredKeys().ToList();
        foreach (var language in languages)
        {
            var keys = KeysOf(language);
            Assert.Empty(required.Where(k => !keys.Contains(k)).Select(k => $"{language}: {k}"));
        }
    }
}
