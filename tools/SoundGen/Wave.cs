/*
 * WriteWav must finish first, since Encode hands the file's path to a separate oggenc process that
 * reads it from disk. The writer is closed when WriteWav returns, so the file is complete by then.
 */
using System.Diagnostics;

namespace Skyrift.Tools.SoundGen;

/// <summary>Writes mono 16-bit WAV files and turns them into OGG with oggenc.</summary>
static class Wave
{
    public static void WriteWav(string path, float[] samples, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        // The size field leaves out its own four bytes and the "RIFF" tag: a 44-byte header less 8
        // is 36.
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        // Clamping comes first because a value beyond 1 would not fit a 16-bit sample.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
    }

    /// <summary>Encodes at the given quality (-1..10); false with a message when oggenc is missing or fails.</summary>
    public static bool Encode(string wav, string ogg, int quality)
    {
        var info = new ProcessStartInfo("oggenc", ["-Q", "-q", quality.ToString(), "-o", ogg, wav])
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        try
        {
            using var p = Process.Start(info)!;
            // Reading to the end before waiting avoids a deadlock: oggenc would block on a full
            // error pipe while this process waited for it to exit.
            string err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode == 0) return true;
            Console.Error.WriteLine($"oggenc failed on {wav}: {err}");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("oggenc was not found; install vorbis-tools.");
        }
        return false;
    }
}
