namespace Skyrift.Engine;

/// <summary>
/// Delivers named messages with at most one argument to the components of objects.
/// Rules: an object inactive in the hierarchy receives nothing; a disabled component on an active object
/// still receives. A receiver is a method of that name declared on a game component class (not on the
/// engine's own base classes) taking no parameter or one the argument fits. A type's receivers are looked up once, all names together.
/// </summary>
public sealed partial class MessageDispatcher
{
    static readonly Logger log = Log.For("Engine");

    /// <summary>Sends to every component of one object; returns how many received it.</summary>
    public int Send(GameObject target, string name, object? argument, bool requireReceiver)
    {
        int received = SendTo(target, name, argument, false);
        if (received == 0 && requireReceiver)
            log.Error($"SendMessage '{name}' has no receiver on '{target.Name}'.");
        return received;
    }

    /// <summary>
    /// A call named by data (a click action, a scene setting): it reaches only methods marked with
    /// <see cref="MessageReceiverAttribute"/>, and no receiver is logged as an error.
    /// </summary>
    public int SendCall(GameObject target, string name, object? argument)
    {
        int received = SendTo(target, name, argument, true);
        if (received == 0) log.Error($"SendMessage '{name}' has no receiver on '{target.Name}'.");
        return received;
    }

    /// <summary>A call named by data whose receiver may be missing (a condition nobody answers): marked methods only, no log.</summary>
    public int TrySendCall(GameObject target, string name, object? argument) => SendTo(target, name, argument, true);

    public int Broadcast(GameObject target, string name, object? argument, bool requireReceiver)
    {
        int received = BroadcastTo(target, name, argument);
        if (received == 0 && requireReceiver)
            log.Error($"BroadcastMessage '{name}' has no receiver under '{target.Name}'.");
        return received;
    }

    public int SendUpwards(GameObject target, string name, object? argument, bool requireReceiver)
    {
        int received = 0;
        for (var t = target.Transform; t != null; t = t.Parent) received += SendTo(t.GameObject, name, argument, false);
        if (received == 0 && requireReceiver)
            log.Error($"SendMessageUpwards '{name}' has no receiver above '{target.Name}'.");
        return received;
    }

    int BroadcastTo(GameObject go, string name, object? argument)
    {
        if (!go.ActiveInHierarchy) return 0;
        int received = SendTo(go, name, argument, false);
        var children = go.Transform.Children;
        for (int i = 0, n = children.Count; i < n && i < children.Count; i++) received += BroadcastTo(children[i].GameObject, name, argument);
        return received;
    }

    int SendTo(GameObject go, string name, object? argument, bool markedOnly)
    {
        if (!go.ActiveInHierarchy) return 0;
        int received = 0;
        var components = go.Components;
        for (int i = 0, n = components.Count; i < n && i < components.Count; i++)
        {
            var c = components[i];
            if (c.Destroyed) continue;
            var receiver = Resolve(c.GetType(), name, argument, markedOnly);
            if (receiver == null) continue;
            received++;
            try { receiver.Call(c, argument); }
            catch (Exception ex) when (!go.Engine.Options.RethrowExceptions)
            {
                log.Error($"message '{name}' of {c} failed in scene '{go.Engine.Scenes.ActiveSceneName}' at frame {go.Engine.Time.FrameCount}: {ex}");
            }
        }
        return received;
    }

}

public sealed partial class GameObject
{
    /// <summary>Calls the named method on every component of this object.</summary>
    public void SendMessage(string name, object? argument = null, bool requireReceiver = false) =>
        Engine.Messages.Send(this, name, argument, requireReceiver);

    /// <summary>A call named by data: only marked receivers, and a missing one is logged.</summary>
    public void SendCall(string name, object? argument = null) => Engine.Messages.SendCall(this, name, argument);

    /// <summary>A call named by data that may have no receiver; returns how many components received it.</summary>
    public int TrySendCall(string name, object? argument = null) => Engine.Messages.TrySendCall(this, name, argument);

    /// <summary>Calls the named method on this object and all its active children.</summary>
    public void BroadcastMessage(string name, object? argument = null, bool requireReceiver = false) =>
        Engine.Messages.Broadcast(this, name, argument, requireReceiver);

    /// <summary>Calls the named method on this object and each of its parents.</summary>
    public void SendMessageUpwards(string name, object? argument = null, bool requireReceiver = false) =>
        Engine.Messages.SendUpwards(this, name, argument, requireReceiver);
}

/// <summary>
/// Marks a method that data may call by name (click actions, scene settings). Calls named in data reach
/// only marked methods, so a template cannot call an arbitrary method of a component.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class MessageReceiverAttribute : Attribute
{
}
