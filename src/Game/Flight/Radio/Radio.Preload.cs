using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Radio
{
    /// <summary>
    /// Loads every recorded variant of every line while the scene loads (the clips are small: the mixer decodes
    /// their samples when they play), counting them as <see cref="CountVariants"/> would: the chosen voice
    /// first, else English. A line's first hearing in flight then loads and formats nothing.
    /// </summary>
    void PrepareLines()
    {
        var state = RadioState.Current!;
        var voice = Recordings("RADIO/" + GetRadioDir() + "/");
        var english = Recordings(EnglishFolder);
        foreach (var (clipName, variants) in english) voice.TryAdd(clipName, variants);
        foreach (var (clipName, variants) in voice)
        {
            // The queue joins folder and clip once; joined now, a line's first call in flight joins nothing.
            int folderEnd = clipName.LastIndexOf('/') + 1;
            state.LineName(clipName[..folderEnd], clipName[folderEnd..]);
            state.data.TryAdd(clipName, variants.Count);
            int count = state.data[clipName];
            for (int v = 1; v <= count && v <= variants.Count; v++)
            {
                string variant = VariantSuffix(v);
                var clip = Assets.Load<AudioClip>(variants.Folder + clipName + "_" + variant);
                if (clip == null) continue;
                var take = new RadioLines.Take(clip, SubtitleOf(clipName + "_" + variant), Trl.current);
                lines.Keep(clipName, v, count, take);
                LayOut(take.Subtitle);
            }
        }
        LayOut("");
    }

    // Each subtitle laid out once now, so its glyphs are drawn and the lines' meshes have grown to the longest.
    void LayOut(string subtitle)
    {
        foreach (var line in subtitles)
            if (line != null) line.text = subtitle;
    }

    /// <summary>A folder's recordings: clip name (folder + clip) and the count of its variants numbered from 1 on.</summary>
    static Dictionary<string, (string Folder, int Count)> Recordings(string folder)
    {
        var found = new Dictionary<string, (string, int)>();
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var path in Assets.Index.Under(folder)) names.Add(Path.ChangeExtension(path, null));
        foreach (var name in names)
        {
            int cut = name.LastIndexOf('_');
            if (cut <= folder.Length || name.AsSpan(cut + 1).ToString() != VariantSuffix(1)) continue;
            string clipName = name.Substring(folder.Length, cut - folder.Length);
            int count = 1;
            while (names.Contains(folder + clipName + "_" + VariantSuffix(count + 1))) count++;
            found[clipName] = (folder, count);
        }
        return found;
    }
}
