namespace Skyrift.Engine;

/// <summary>
/// Base of a behaviour on a networked object: it reaches its object's <see cref="NetworkView"/> and may
/// stream state. How to write one: write the owner's state in <see cref="OnSerializeView"/> when the stream
/// is writing and read it back in the same order when it is reading; mark methods that networked calls may
/// reach with <see cref="NetworkCallAttribute"/>.
/// </summary>
public abstract class NetworkedComponent : Component
{
    NetworkView? view;

    /// <summary>The object's network view (looked up once).</summary>
    public NetworkView? View => view ??= GameObject.GetComponent<NetworkView>();

    /// <summary>Writes (owner) or reads (others) this component's part of the object's state snapshot.</summary>
    public virtual void OnSerializeView(NetStream stream, NetMessageInfo info) { }

    /// <summary>Whether this component streams state; the session asks only those.</summary>
    internal bool Streams => GetType().GetMethod(nameof(OnSerializeView))!.DeclaringType != typeof(NetworkedComponent);
}
