namespace Skyrift.Core;

/// <summary>The answer of a prefix query: the keys and their values, same length and order.</summary>
public sealed class TwoStringArrays
{
    public string[] array1 = Array.Empty<string>();
    public string[] array2 = Array.Empty<string>();
}
