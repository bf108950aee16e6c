using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The rules of the picture cache: a file per address in a folder of its own under the data folder, named by
/// the hex SHA-256 of the lower-cased address with the extension the bytes' signature gives, so no downloaded
/// or hostile text ever becomes part of a path; and the limits a picture must keep to be taken at all.
/// </summary>
public static partial class TextureCacheFiles
{
    public const string Folder = "TextureCache";
    /// <summary>Largest download taken; promotion pictures are some hundred kilobytes.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;
    /// <summary>Largest side of a picture taken.</summary>
    public const int MaxSide = 2048;
    /// <summary>Longest address asked for.</summary>
    public const int MaxAddressLength = 2048;

    static readonly Logger log = Log.For("Online");
    static readonly ImageKind[] kinds = { ImageKind.Png, ImageKind.Jpeg };

    /// <summary>The cache file's path relative to the data folder for an address and picture kind.</summary>
    public static string RelativePath(string address, ImageKind kind) => Folder + "/" + Hash(address) + ImageSignature.Extension(kind);

    /// <summary>The cached bytes of an address, or null when none are cached or the file is larger than any picture taken.</summary>
    public static byte[]? Read(DataFiles files, string address)
    {
        foreach (var kind in kinds)
        {
            var relative = RelativePath(address, kind);
            long length = InsideFolder(files, relative) == null ? -1 : files.Length(relative);
            if (length < 0) continue;
            if (length <= MaxBytes) return files.ReadBytes(relative);
            log.Warn($"Cached picture '{relative}' is {length} bytes, over the {MaxBytes} taken; it is not read and is fetched again.");
            return null;
        }
        return null;
    }

    /// <summary>Stores a downloaded picture under its address; false when it could not.</summary>
    public static bool Write(DataFiles files, string address, byte[] bytes)
    {
        var kind = ImageSignature.Of(bytes);
        if (kind == ImageKind.None) return false;
        var relative = RelativePath(address, kind);
        return InsideFolder(files, relative) != null && files.WriteBytes(relative, bytes);
    }

    /// <summary>Why these bytes are no picture to take, or null when they are one.</summary>
    public static string? Refusal(byte[] bytes)
    {
        if (bytes.Length > MaxBytes) return $"larger than {MaxBytes} bytes";
        if (ImageSignature.Of(bytes) == ImageKind.None) return "neither PNG nor JPEG";
        if (!ImageSignature.TrySize(bytes, out int w, out int h)) return "no readable size";
        if (w > MaxSide || h > MaxSide) return $"{w} x {h} is larger than {MaxSide} x {MaxSide}";
        return null;
    }

    /// <summary>The address's last path segment when it is a plain file name, else null (no packaged lookup).</summary>
    public static string? PlainFileName(string address)
    {
        int slash = address.LastIndexOf('/');
        var name = slash >= 0 ? address[(slash + 1)..] : address;
        return name.Length is > 0 and <= 128 && PlainName().IsMatch(name) && !name.Contains("..") ? name : null;
    }

    static string Hash(string address) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address.ToLowerInvariant())));

    // The data files refuse paths outside the data folder; this also keeps the file inside the cache folder.
    static string? InsideFolder(DataFiles files, string relative)
    {
        var full = files.FullPath(relative);
        var folder = files.FullPath(Folder);
        if (full == null || folder == null) return null;
        return Path.GetDirectoryName(full) == Path.TrimEndingDirectorySeparator(folder) ? full : null;
    }

    [GeneratedRegex("^[A-Za-z0-9_.-]+$")]
    private static partial Regex PlainName();
}
