using System.Text.Json;

namespace Skyrift.Engine;

/// <summary>
/// The player's own bindings, kept in the preferences under <see cref="BindingsKey"/> (the version is in
/// the key: a new layout takes a new key and old records are left alone). A saved map replaces the
/// packaged map of its controller; actions that the saved map never mentions keep their packaged bindings,
/// so actions added since still work. An unbound action is saved as a disabled mapping.
/// </summary>
public sealed partial class InputPlayer
{
    public const int BindingsVersion = 1;
    public const string BindingsKey = "InputBindings1";

    sealed record SavedMapping(string action, string element, AxisRange range, bool invert, float scale, bool enabled);

    sealed record SavedMap(ControllerKind controller, bool enabled, List<SavedMapping> mappings);

    /// <summary>Binds an element to an action in the map of a controller kind; false when either is unknown.</summary>
    public bool Bind(ControllerKind kind, string action, string element, AxisRange range = AxisRange.Full, bool invert = false)
    {
        var map = MapOf(kind);
        if (map == null) return false;
        var existing = map.mappings.Find(m => m.action == action && string.Equals(m.element, element, StringComparison.OrdinalIgnoreCase) && m.range == range);
        if (existing != null)
        {
            existing.enabled = true;
            existing.invert = invert;
            return true;
        }
        var mapping = new ElementMapping { action = action, element = element, range = range, invert = invert };
        map.mappings.Add(mapping);
        mapper.Resolve(map, strict: false);
        return map.mappings.Contains(mapping);
    }

    /// <summary>Unbinds every mapping of an action in one controller's map; it stays unbound after a reload.</summary>
    public void Unbind(ControllerKind kind, string action)
    {
        foreach (var m in MapOf(kind)?.mappings ?? new List<ElementMapping>())
            if (m.action == action) m.enabled = false;
    }

    /// <summary>Writes the player's maps to the preferences.</summary>
    public void SaveBindings()
    {
        var saved = maps.Select(map => new SavedMap(map.controller, map.enabled,
            map.mappings.Select(m => new SavedMapping(m.action, m.element, m.range, m.invert, m.scale, m.enabled)).ToList())).ToList();
        Prefs.SetString(BindingsKey, JsonSerializer.Serialize(saved));
        Prefs.Save();
    }

    ControllerMap? MapOf(ControllerKind kind) => maps.Find(m => m.controller == kind);

    // What cannot be taken over (damaged text, unknown controllers or actions, a map twice) is named in one
    // line and the stored text kept under its backup key, so the next "Done" does not take it away unseen.
    void LoadBindings()
    {
        maps.Clear();
        maps.AddRange(mapper.DefaultMaps.Select(m => m.Copy()));
        if (!Prefs.HasKey(BindingsKey)) return;
        string text = Prefs.Store.GetStoredText(BindingsKey);
        List<SavedMap>? saved;
        try { saved = JsonSerializer.Deserialize<List<SavedMap>>(text); }
        // A stored text is outside input too: besides bad JSON it may hold halves of surrogate pairs.
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            log.Warn($"The saved controls under '{BindingsKey}' are damaged ({LogText.Quote(ex.Message)}); the default controls are used.");
            PreferencesBackup.Keep(BindingsKey, text, "could not be read");
            return;
        }
        var problems = new List<string>();
        if (saved == null) problems.Add("no maps");
        var taken = new HashSet<ControllerKind>();
        foreach (var record in saved ?? new List<SavedMap>())
        {
            int at = record?.mappings == null ? -1 : maps.FindIndex(m => m.controller == record.controller);
            if (at < 0 || !taken.Add(record!.controller))
            {
                problems.Add(at < 0 ? "a map of no known controller" : $"a second {record!.controller} map");
                continue;
            }
            maps[at] = Merge(maps[at], record, problems);
        }
        if (problems.Count > 0) PreferencesBackup.Keep(BindingsKey, text, "was read in part (" + string.Join(", ", problems.Distinct()) + ")");
    }

    ControllerMap Merge(ControllerMap packaged, SavedMap record, List<string> problems)
    {
        var merged = new ControllerMap { controller = packaged.controller, name = packaged.name, deadZone = packaged.deadZone, enabled = record.enabled };
        foreach (var s in record.mappings.OfType<SavedMapping>())
        {
            // A scale too large for a float reads as infinity, which could never be saved again.
            if (!float.IsFinite(s.scale)) problems.Add("a scale that is no finite number");
            merged.mappings.Add(new ElementMapping
            {
                action = s.action ?? "",
                element = s.element ?? "",
                range = s.range,
                invert = s.invert,
                scale = float.IsFinite(s.scale) ? s.scale : 1f,
                enabled = s.enabled,
            });
        }
        mapper.Resolve(merged, strict: false);
        if (merged.mappings.Count < record.mappings.Count) problems.Add("bindings of unknown actions or elements");
        var mentioned = record.mappings.OfType<SavedMapping>().Select(s => s.action).ToHashSet(StringComparer.Ordinal);
        merged.mappings.AddRange(packaged.mappings.Where(m => !mentioned.Contains(m.action)).Select(m => m.Copy()));
        return merged;
    }
}
