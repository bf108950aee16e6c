using System.Text.Json;
using System.Text.Json.Nodes;
using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class SaveWrapper
{
    public const string WrapperKey = "saveGame";
    public const string WrapperBackupKey = "saveGame_backup";
    static readonly Logger log = Log.For("Core");

    /// <summary>Keeps every value in one JSON object under "saveGame"; false in every build, switched on by tests.</summary>
    public static bool IsUseWrapper { get => State.useWrapper; set => State.useWrapper = value; }

    static JsonObject Wrapped => State.loaded ?? LoadWrapper();

    /// <summary>Parses "saveGame", or starts an empty object; text that does not parse is kept under "saveGame_backup" first.</summary>
    public static JsonObject LoadWrapper()
    {
        var text = Prefs.GetString(WrapperKey);
        JsonObject? parsed = null;
        if (text.Length > 0)
        {
            try { parsed = JsonNode.Parse(text) as JsonObject; }
            catch (JsonException) { }
            if (parsed == null)
            {
                log.Error($"The save object '{WrapperKey}' does not parse; it is kept as '{WrapperBackupKey}' and an empty one replaces it.");
                Prefs.SetString(WrapperBackupKey, text);
                Prefs.Save();
            }
        }
        State.loaded = parsed ?? new JsonObject();
        return State.loaded;
    }

    /// <summary>Prints the object back under "saveGame" and flushes the store.</summary>
    public static void StoreWrapper()
    {
        Prefs.SetString(WrapperKey, Wrapped.ToJsonString());
        Prefs.Save();
        State.dirty = false;
    }

    static void Put(string key, JsonNode? value)
    {
        Wrapped[key] = value;
        State.dirty = true;
    }

    static string WrappedString(string key, string defaultValue) =>
        Wrapped[key] is JsonValue v && v.TryGetValue(out string? s) ? s : defaultValue;

    static T WrappedNumber<T>(string key, T defaultValue, Func<double, T> convert) =>
        Wrapped[key] is JsonValue v && v.TryGetValue(out double d) ? convert(d) : defaultValue;

    sealed class Store
    {
        public bool useWrapper, dirty;
        public JsonObject? loaded;
    }

    static Store State => Runtime.Context<Store>();
}
