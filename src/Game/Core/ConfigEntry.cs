namespace Skyrift.Core;

/// <summary>One configuration line: a key and a value, both trimmed. The same key may occur several times.</summary>
public sealed record ConfigEntry(string key, string value);
