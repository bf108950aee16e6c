namespace Skyrift.Tests.Input;

/// <summary>Notes what a game component sees of the input in each frame's per-frame call.</summary>
public sealed class InputProbe : Component
{
    public Func<string> Read = () => "";
    public readonly List<string> Seen = new();

    protected internal override void Update() => Seen.Add($"{Time.frameCount}:{Read()}");

    public static InputProbe Watch(Func<string> read)
    {
        var probe = new GameObject("probe").AddComponent<InputProbe>();
        probe.Read = read;
        return probe;
    }
}
