namespace Skyrift.Engine;

/// <summary>
/// Puts a frame's typed characters in the order they were typed. Devices report text characters and editing
/// keys in two separate queues; each key that makes text takes the next character, editing keys add their
/// control character where they fell, and characters left over (key repeats) follow at the end.
/// </summary>
internal static class TypedTextOrder
{
    /// <summary>What a key press of the frame contributes to the typed text.</summary>
    public enum Stroke { Text, Backspace, Enter, Return }

    public static void Merge(IReadOnlyList<Stroke> strokes, IReadOnlyList<char> characters, List<char> output)
    {
        int next = 0;
        foreach (var stroke in strokes)
        {
            switch (stroke)
            {
                case Stroke.Backspace: output.Add('\b'); break;
                case Stroke.Enter: output.Add('\n'); break;
                case Stroke.Return: output.Add('\r'); break;
                default:
                    if (next < characters.Count) output.Add(characters[next++]);
                    break;
            }
        }
        while (next < characters.Count) output.Add(characters[next++]);
    }
}
