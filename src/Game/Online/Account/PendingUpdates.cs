namespace Skyrift.Online;

/// <summary>
/// Account updates that could not go out yet: made before the sign-in brought a token, or lost to a
/// transport failure. One per path, campaign and plane, the newest winning, sent again in the order made.
/// </summary>
public sealed class PendingUpdates
{
    /// <summary>One post: its kind, when it was made, its path and the JSON it carries.</summary>
    public sealed record Update(string Key, long Made, string Path, string Json);

    /// <summary>Distinct updates kept at most; past it the oldest goes.</summary>
    public const int Capacity = 64;
    readonly List<Update> waiting = new();
    long made;

    public int Count => waiting.Count;
    public IReadOnlyList<Update> Waiting => waiting;

    /// <summary>A new update, later than every one made before.</summary>
    public Update Make(string path, int campaign, int plane, string json) => new(path + "|" + campaign + "|" + plane, ++made, path, json);

    /// <summary>Keeps the update unless a newer one of the same path, campaign and plane is waiting.</summary>
    public void Keep(Update update)
    {
        int i = waiting.FindIndex(u => u.Key == update.Key);
        if (i >= 0)
        {
            if (waiting[i].Made > update.Made) return;
            waiting.RemoveAt(i);
        }
        if (waiting.Count >= Capacity) waiting.RemoveAt(0);
        waiting.Add(update);
    }

    /// <summary>Every waiting update, oldest first, and an empty buffer.</summary>
    public List<Update> TakeAll()
    {
        var all = waiting.OrderBy(u => u.Made).ToList();
        waiting.Clear();
        return all;
    }

    public void Clear() => waiting.Clear();
}
