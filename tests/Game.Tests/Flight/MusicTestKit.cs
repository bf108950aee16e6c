using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Music objects built in code, as the scenes' music templates build them.</summary>
internal static class MusicTestKit
{
    /// <summary>Steps of the music routine per second, and frames per step on the 60-frame headless clock.</summary>
    public const int FramesPerStep = 3;

    public static MusicManager2 Music(eMusic type, params float[] songSeconds)
    {
        var engine = Runtime.Current!;
        using (engine.BeginBuild())
        {
            var go = new GameObject("Music");
            go.AddComponent<AudioSource>();
            var music = go.AddComponent<MusicManager2>();
            music.type = type;
            music.songs = songSeconds.Select((s, i) => (AudioClip?)AudioTestKit.Clip("song" + i, s)).ToArray();
            return music;
        }
    }

    /// <summary>The song index of the clip now set on the player's source.</summary>
    public static int Playing(MusicManager2 music) => Array.IndexOf(music.songs, music.audios!.clip);
}
