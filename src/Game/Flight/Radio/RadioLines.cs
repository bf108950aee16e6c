using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The recordings and subtitles of the lines this scene's radio has spoken, by clip name (folder + clip) and
/// variant, so a line heard again loads, formats and logs nothing. Only the lines spoken are held (small clip
/// objects; the mixer drops decoded samples it has not played for a while), and all of them go with the radio.
/// </summary>
internal sealed class RadioLines
{
    /// <summary>One variant as loaded: its clip (none without a recording), the subtitle it shows and that subtitle's language.</summary>
    public sealed record Take(AudioClip? Clip, string Subtitle, string Language);

    readonly Dictionary<string, Take?[]> takes = new();

    /// <summary>The variant (1-based) of a clip name loaded before, if it was.</summary>
    public Take? Find(string clipName, int variant) =>
        takes.TryGetValue(clipName, out var known) && variant <= known.Length ? known[variant - 1] : null;

    public void Keep(string clipName, int variant, int variants, Take take)
    {
        if (!takes.TryGetValue(clipName, out var known) || known.Length < variant)
        {
            var grown = new Take?[Math.Max(variant, variants)];
            known?.CopyTo(grown, 0);
            takes[clipName] = known = grown;
        }
        known[variant - 1] = take;
    }

    /// <summary>Gives every held clip back to the assets.</summary>
    public void Release()
    {
        foreach (var known in takes.Values)
            foreach (var take in known)
                if (take?.Clip != null) Assets.Unload(take.Clip);
        takes.Clear();
    }
}
