using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The desktop store's overlay notice; inactive in this build, so it never reports an overlay.</summary>
public sealed partial class SteamManager : Component
{
    static readonly object gate = new();
    static Action<bool>? overlayHandlers { get => State.overlayHandlers; set => State.overlayHandlers = value; }

    public int gameAppId;

    public static bool Initialized => false;

    /// <summary>Raised with true or false when the store overlay shows or hides.</summary>
    public static event Action<bool> overlayActivated
    {
        add { lock (gate) overlayHandlers += value; }
        remove { lock (gate) overlayHandlers -= value; }
    }

}
