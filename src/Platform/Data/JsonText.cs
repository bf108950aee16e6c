using System.Text.Json;

namespace Skyrift.Engine;

/// <summary>Reads JSON strings that may not be text: an escaped half of a surrogate pair cannot become a string.</summary>
public static class JsonText
{
    /// <summary>The string of a JSON string value; false when it is no string or holds a broken character.</summary>
    public static bool TryGetString(JsonElement element, out string text)
    {
        text = "";
        if (element.ValueKind != JsonValueKind.String) return false;
        try
        {
            text = element.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
