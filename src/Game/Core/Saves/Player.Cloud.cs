using System.Text.Json;
using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class Player
{
    /// <summary>Key under which the records an import replaced are kept.</summary>
    public const string ImportBackupKey = "Save_SR_BeforeImport";
    /// <summary>Longest export text read: a whole save is some kilobytes, so anything near this is not one.</summary>
    public const int MaxExportLength = 4 * 1024 * 1024;

    static IEnumerable<(string member, string key)> NationMembers()
    {
        foreach (bool advanced in new[] { false, true })
            for (var n = eNation.us; n < eNation.num; n++)
                yield return ("nation_" + (int)n + (advanced ? "" : "_basic"), GetSaveKey(n, advanced));
    }

    /// <summary>The whole stored save as one JSON object of record texts: "common", then every nation and mode.</summary>
    public static string ExportCloudSave()
    {
        if (!SaveWrapper.HasKey(CommonSaveKey)) return StoredSaveText(GetCommonSaveString(true));
        if (GetSaveCloudUserId() == 0 && CloudSaveLink.Current.logged_account_id != 0) StampCloudAccount();
        return StoredSaveText(SaveWrapper.GetString(CommonSaveKey));
    }

    // Once the common values are read they are written anew. Before that (the login and cloud screens) the
    // values in memory are still a new save's, so only the account field of the stored text changes.
    static void StampCloudAccount()
    {
        if (commonDataInitialized)
        {
            SaveCommon();
            return;
        }
        string text = SaveWrapper.GetString(CommonSaveKey);
        if (!CommonSave.Parse(text).Usable) return;
        var fields = text.Split(';');
        fields[2] = CloudSaveLink.Current.logged_account_id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SaveWrapper.SetString(CommonSaveKey, string.Join(';', fields));
        SaveWrapper.Save();
    }

    /// <summary>The export text of the stored nation records with the given common record (left out when null); writes nothing.</summary>
    static string StoredSaveText(string? common)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            if (common != null) json.WriteString("common", common);
            foreach (var (member, key) in NationMembers())
                if (SaveWrapper.HasKey(key)) json.WriteString(member, SaveWrapper.GetString(key));
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Replaces the stored save by an export text and reloads the profile. The whole text is checked
    /// first (a JSON object of texts, a common record of this version with a lineage, at least one usable
    /// nation record); a text that fails changes nothing. The replaced records are kept as a backup.
    /// </summary>
    public static bool ImportCloudSave(string text)
    {
        var members = ReadExport(text, out string problem);
        if (members != null && problem.Length == 0) problem = CheckImport(members);
        if (problem.Length > 0)
        {
            log.Warn("Cloud save import refused: " + problem);
            return false;
        }
        if (SaveWrapper.HasKey(CommonSaveKey) || NationMembers().Any(m => SaveWrapper.HasKey(m.key)))
            SaveBackup.Keep(ImportBackupKey, StoredSaveText(SaveWrapper.HasKey(CommonSaveKey) ? SaveWrapper.GetString(CommonSaveKey) : null),
                "is replaced by an imported save");

        SaveWrapper.SetString(CommonSaveKey, members!["common"]);
        foreach (var (member, key) in NationMembers())
        {
            if (members.TryGetValue(member, out var record)) SaveWrapper.SetString(key, record);
            else SaveWrapper.DeleteKey(key);
        }
        SaveWrapper.Save();
        if (initialized)
        {
            initialized = false;
            commonDataInitialized = false;
            Init();
        }
        return true;
    }

    static string CheckImport(Dictionary<string, string> members)
    {
        if (!members.TryGetValue("common", out var commonText)) return "no common record";
        var common = CommonSave.Parse(commonText);
        if (!common.Usable || common.saveUID == 0) return "the common record is unusable or has no lineage";
        // Every record is checked, not only the first usable one: a bad record stored here would fail every load.
        bool anyNation = false;
        foreach (var (member, _) in NationMembers())
        {
            if (!members.TryGetValue(member, out var record)) continue;
            if (NationSave.Parse(record, out string reason) == null) return $"the record '{member}' {reason}";
            anyNation = true;
        }
        return anyNation ? "" : "no usable nation record";
    }

    /// <summary>The string members of an export text; null, with the reason, when it is not one.</summary>
    static Dictionary<string, string>? ReadExport(string text, out string problem)
    {
        problem = "";
        if (text.Length > MaxExportLength)
        {
            problem = $"longer than {MaxExportLength} characters";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object";
                return null;
            }
            var members = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (JsonText.TryGetString(p.Value, out var record)) members[p.Name] = record;
                else if (p.Name == "common" || NationMembers().Any(m => m.member == p.Name)) problem = $"member '{p.Name}' is not a text";
            }
            return members;
        }
        catch (JsonException ex)
        {
            problem = "not JSON (" + LogText.Quote(ex.Message) + ")";
            return null;
        }
        catch (InvalidOperationException)
        {
            problem = "a member name is not valid text";
            return null;
        }
        catch (ArgumentException)
        {
            problem = "the text holds a broken character";
            return null;
        }
    }
}
