using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The promotion screens' way to the picture cache and onto their quads.</summary>
public static class PromoPictures
{
    /// <summary>Packaged pictures that need no download.</summary>
    public const string resourcesFolder = "GamesPromo";

    /// <summary>The picture's shared entry; a record without this picture gets a finished, empty one.</summary>
    public static DownloadedTexture Get(string address) =>
        address.Length == 0 ? new DownloadedTexture { done = true } : TextureWWWDownloader.GetTexture(address, resourcesFolder);

    /// <summary>Whether the picture has finished loading (an empty address counts as finished without one).</summary>
    public static bool Done(string address) => address.Length == 0 || Get(address).done;

    /// <summary>Puts a loaded picture on the renderer's own material copy; false while it is not loaded.</summary>
    public static bool Show(Renderer? target, string address)
    {
        if (target == null || address.Length == 0) return false;
        var entry = Get(address);
        if (!entry.done) return false;
        var material = target.material;
        material.mainTexture = entry.texture;
        material.SetTexture("_AlphaTex", entry.texture);
        return true;
    }
}
