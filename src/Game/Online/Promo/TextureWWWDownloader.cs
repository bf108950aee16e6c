using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// Hands out pictures by address: at once a shared entry, finished or still loading, filled in the background
/// with at most three downloads at a time. A picture comes from the packaged resources (when the caller names
/// a folder), else from the file cache, else from the network, and a download is cached for later runs.
/// </summary>
public sealed class TextureWWWDownloader : Component
{
    const int MaxParallel = 3;
    const float TimeoutSeconds = 20f;
    static readonly Logger log = Log.For("Online");

    sealed class Store
    {
        public TextureWWWDownloader? instance;
        public readonly List<DownloadedTexture> textures = new();
    }

    static Store State => Runtime.Context<Store>();

    public static TextureWWWDownloader? instance => State.instance;

    /// <summary>Every entry, in the order first asked for.</summary>
    public static IReadOnlyList<DownloadedTexture> textures => State.textures;

    /// <summary>The shared entry of an address; the first request decides whether the packaged folder is consulted.</summary>
    public static DownloadedTexture GetTexture(string address, string resourcesFolder = "")
    {
        address ??= "";
        if (!State.instance) new GameObject("TextureWWWDownloader").AddComponent<TextureWWWDownloader>();
        if (!State.instance)
        {
            Error("No instance");
            return new DownloadedTexture();
        }
        foreach (var known in State.textures)
            if (known.filePath.Equals(address, StringComparison.OrdinalIgnoreCase)) return known;

        var entry = new DownloadedTexture { filePath = address };
        State.textures.Add(entry);
        if (address.Length > TextureCacheFiles.MaxAddressLength)
        {
            Error($"Address of {address.Length} characters refused");
            entry.done = true;
            return entry;
        }
        if (resourcesFolder.Length > 0 && TextureCacheFiles.PlainFileName(address) is { } name)
        {
            var stem = name.LastIndexOf('.') is var dot and > 0 ? name[..dot] : name;
            var packaged = resourcesFolder + "/" + stem;
            if (Assets.Index.Exists(packaged) && Assets.Load<Texture2D>(packaged) is { } found)
            {
                entry.texture = found;
                entry.done = true;
            }
        }
        if (!entry.done) LoadFromCache(entry);
        return entry;
    }

    static void LoadFromCache(DownloadedTexture entry)
    {
        try
        {
            if (TextureCacheFiles.Read(DataFiles.Current, entry.filePath) is not { } bytes) return;
            if (Decode(bytes) is { } picture)
            {
                entry.texture = picture;
                entry.done = true;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Error("Load from cache exception " + ex.Message);
        }
    }

    /// <summary>The picture in these bytes within the cache's limits, or null (logged) when they hold none.</summary>
    static Texture2D? Decode(byte[] bytes)
    {
        if (TextureCacheFiles.Refusal(bytes) is { } why)
        {
            Error("Texture cast exception " + why);
            return null;
        }
        var picture = new Texture2D(4, 4, TextureFormat.RGBA32, false);
        if (picture.LoadImage(bytes)) return picture;
        Error("Texture cast exception the picture does not decode");
        return null;
    }

    static void Error(string text) => log.Error("TextureWWWDownloader: " + text);

    protected override void Awake()
    {
        if (!RunInstance.Claim(State.instance, this)) return;
        State.instance = this;
    }

    protected override void OnDestroy()
    {
        if (State.instance == this) State.instance = null;
    }

    protected override void Update()
    {
        if (State.instance != this) return;
        int running = 0;
        foreach (var entry in State.textures)
        {
            if (entry.request != null)
            {
                if (entry.request.IsDone) Finish(entry);
                else running++;
            }
            else if (!entry.done && running < MaxParallel)
            {
                var address = IOnlineServices.Current.GetUrlWithSecureProtocol(entry.filePath);
                entry.request = Web.Get(address, TimeoutSeconds, TextureCacheFiles.MaxBytes);
                running++;
            }
        }
    }

    static void Finish(DownloadedTexture entry)
    {
        var reply = entry.request!.Reply!;
        entry.request = null;
        entry.done = true;
        if (reply.Error != null)
        {
            Error($"Download of '{entry.filePath}' failed: {reply.Error}");
            return;
        }
        entry.texture = Decode(reply.Bytes);
        if (entry.texture == null) return;
        try
        {
            if (!TextureCacheFiles.Write(DataFiles.Current, entry.filePath, reply.Bytes)) Error("Texture save to cache exception the file was not written");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Error("Texture save to cache exception " + ex.Message);
        }
    }
}
