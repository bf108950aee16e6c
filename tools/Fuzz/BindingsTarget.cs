/*
 * Fuzzes the loading and saving of controls as a round trip through the preferences. Seed makes a
 * valid starting input by changing some bindings and returning the saved JSON. Read stores the
 * fuzzed text, builds a fresh input set-up, saves again and passes FuzzOracle.Require the verdict
 * of Differ on the two texts. Both go through the current Runtime and one preferences key, and
 * both call world.Forget at the end.
 */
using System.Text;
using System.Text.Json;
using Skyrift.Engine;

namespace Skyrift.Fuzz;

/// <summary>
/// The saved controls: read by a small input set-up of three actions over keyboard, mouse and gamepad, then
/// saved again as the controls set-up's "Done" does. Every stored binding must come back unchanged.
/// </summary>
public static class BindingsTarget
{
    public static byte[] Seed(FuzzWorld world)
    {
        var player = Install();
        player.Bind(ControllerKind.Keyboard, "Fire", "F");
        player.Unbind(ControllerKind.Keyboard, "Steer");
        // With the rebind and the unbind above, this gives the seed a half-range, inverted axis
        // binding as well.
        player.Bind(ControllerKind.Gamepad, "Boost", "LeftTriggerAxis", AxisRange.Positive, invert: true);
        player.SaveBindings();
        var seed = Encoding.UTF8.GetBytes(Prefs.GetString(InputPlayer.BindingsKey));
        world.Forget();
        return seed;
    }

    public static void Read(FuzzWorld world, string stored)
    {
        try
        {
            // The text must be stored before Install, so that the new set-up finds it.
            // SaveBindings then overwrites the same key, which is why the comparison uses the
            // argument for the old text.
            Prefs.SetString(InputPlayer.BindingsKey, stored);
            Install().SaveBindings();
            FuzzOracle.Require(world, InputPlayer.BindingsKey, stored, Differ(stored, Prefs.GetString(InputPlayer.BindingsKey)));
        }
        finally { world.Forget(); }
    }

    static InputPlayer Install()
    {
        // Actions and maps are filled in while the build scope is open; the player is fetched only
        // after it closes.
        using (Runtime.Current!.BeginBuild())
        {
            var setup = new GameObject("Input").AddComponent<InputMapperSetup>();
            setup.actions =
            [
                new() { name = "Steer", kind = InputActionKind.Axis },
                new() { name = "Fire", kind = InputActionKind.Button },
                new() { name = "Boost", kind = InputActionKind.Button },
            ];
            setup.maps =
            [
                Map(ControllerKind.Keyboard, new() { action = "Steer", element = "D", range = AxisRange.Positive }, new() { action = "Fire", element = "Space" }),
                Map(ControllerKind.Mouse, new ElementMapping { action = "Fire", element = "LeftButton" }),
                Map(ControllerKind.Gamepad, new() { action = "Steer", element = "LeftX" }, new() { action = "Fire", element = "RightTrigger" }),
            ];
        }
        return InputMapper.Current!.GetPlayer(0)!;
    }

    static ControllerMap Map(ControllerKind kind, params ElementMapping[] mappings) =>
        new() { controller = kind, name = kind.ToString(), mappings = mappings.ToList() };

    // Anything the check cannot read plainly counts as changed: the reader must then have said so.
    static bool Differ(string stored, string written)
    {
        try
        {
            using var a = JsonDocument.Parse(stored);
            using var b = JsonDocument.Parse(written);
            if (a.RootElement.ValueKind != JsonValueKind.Array) return true;
            // The written side is read strictly: a missing property or a controller listed twice
            // throws, and the catch below counts that as changed.
            var maps = b.RootElement.EnumerateArray().ToDictionary(m => m.GetProperty("controller").GetInt32(),
                m => (Enabled: m.GetProperty("enabled").GetBoolean(), Mappings: m.GetProperty("mappings").EnumerateArray().Select(Binding).ToList()));
            foreach (var map in a.RootElement.EnumerateArray())
            {
                if (map.ValueKind != JsonValueKind.Object || Last(map, "mappings") is not { ValueKind: JsonValueKind.Array } list) return true;
                // A missing or null controller counts as 0 and a missing "enabled" as false. A
                // value of the wrong kind, such as 1.5 or "1" for the controller, throws and so
                // counts as changed.
                int controller = Last(map, "controller")?.GetInt32() ?? 0;
                if (!maps.TryGetValue(controller, out var back) || (Last(map, "enabled")?.GetBoolean() ?? false) != back.Enabled) return true;
                // Remove uses up one match per stored binding, so two equal stored bindings need
                // two written ones; order does not matter.
                foreach (var binding in list.EnumerateArray())
                    if (binding.ValueKind != JsonValueKind.Object || !back.Mappings.Remove(Binding(binding))) return true;
            }
            return false;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or KeyNotFoundException or ArgumentException)
        {
            return true;
        }
    }

    /// <summary>
    /// Tuples compare by value, which is what lets Remove find a match. Scale is narrowed to float,
    /// so 0.1 and 0.10000000149011612 are equal.
    /// </summary>
    static (string, string, int, bool, float, bool) Binding(JsonElement m) =>
        (Last(m, "action")?.GetString() ?? "", Last(m, "element")?.GetString() ?? "", Last(m, "range")?.GetInt32() ?? 0,
         Last(m, "invert")?.GetBoolean() ?? false, (float)(Last(m, "scale")?.GetDouble() ?? 0), Last(m, "enabled")?.GetBoolean() ?? false);

    // The reader takes the last of properties named twice.
    static JsonElement? Last(JsonElement o, string name)
    {
        JsonElement? found = null;
        // A later null also wins: {"range":1,"range":null} gives null, and the caller then falls
        // back to 0.
        foreach (var p in o.EnumerateObject())
            if (p.NameEquals(name)) found = p.Value.ValueKind == JsonValueKind.Null ? null : p.Value;
        return found;
    }
}
