using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>One picture by address, shared by every caller that asks for it: finished (with or without a picture) or still loading.</summary>
public sealed class DownloadedTexture
{
    /// <summary>The address as first asked for.</summary>
    public string filePath = "";
    /// <summary>The running download, if any.</summary>
    public WebRequest? request;
    /// <summary>Finished, with or without a picture; a failed picture is not tried again during the run.</summary>
    public bool done;
    public Texture2D? texture;
}
