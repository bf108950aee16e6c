/*
 * Appends one line per lifecycle call or ping to a single static list, so the order of calls
 * across several components can be read from one place.
 */
namespace Skyrift.Tests.Scene;

/// <summary>Writes every lifecycle call with its frame into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Static, so entries from all recorders mix in call order and stay until a caller clears them;
    /// a Note made by "a" in frame 3 reads "a.Update@3".
    /// </summary>
    public static readonly List<string> Journal = new();

    void Note(string what) => Journal.Add($"{Name}.{what}@{Time.frameCount}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");
    public void PingWith(int value) => Journal.Add($"{Name}.PingWith({value})");
}
