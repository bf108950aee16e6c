namespace Skyrift.Engine;

public sealed partial class Runtime
{
    bool quitNotified;

    /// <summary>The window gained (true) or lost (false) the focus: "OnApplicationFocus" to every active object.</summary>
    public void NotifyApplicationFocus(bool focus) => Broadcast("OnApplicationFocus", focus);

    /// <summary>The window was minimised (true) or restored (false): "OnApplicationPause" to every active object.</summary>
    public void NotifyApplicationPause(bool paused) => Broadcast("OnApplicationPause", paused);

    /// <summary>The run is ending: "OnApplicationQuit" to every active object, once per engine.</summary>
    public void NotifyApplicationQuit()
    {
        if (quitNotified) return;
        quitNotified = true;
        Log.For("Engine").Info("Application quit.");
        Broadcast("OnApplicationQuit", null);
    }

    // Objects in creation order, each told once however many components it has.
    void Broadcast(string message, object? argument)
    {
        foreach (var go in objects.ToArray())
            if (!go.IsDestroyed && go.ActiveInHierarchy) go.SendMessage(message, argument);
    }
}
