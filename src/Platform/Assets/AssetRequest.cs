namespace Skyrift.Engine;

/// <summary>
/// An asset being loaded in the background of the frame loop: a routine yields <see cref="UntilDone"/> or polls
/// <see cref="IsDone"/>; <see cref="asset"/> is the loaded asset, or none when the path has no such file.
/// </summary>
public sealed class AssetRequest<T> where T : class
{
    readonly string path;
    readonly Runtime? engine;
    readonly int issuedFrame;
    T? loaded;
    bool done;

    internal AssetRequest(string path)
    {
        this.path = path;
        engine = Runtime.Current;
        issuedFrame = engine?.Time.FrameCount ?? 0;
        if (engine == null) Complete();
    }

    /// <summary>True from the first frame after the request was made.</summary>
    public bool IsDone
    {
        get
        {
            if (!done && engine != null && engine.Time.FrameCount > issuedFrame) Complete();
            return done;
        }
    }

    /// <summary>The loaded asset; none while loading or when nothing was found.</summary>
    public T? asset => IsDone ? loaded : null;

    /// <summary>A wait that resumes a routine once the request is done.</summary>
    public Wait UntilDone() => Wait.Until(() => IsDone);

    void Complete()
    {
        done = true;
        if (Assets.Index.Exists(path)) loaded = Assets.Load<T>(path);
    }
}
