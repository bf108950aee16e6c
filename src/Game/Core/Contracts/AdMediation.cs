using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The ad-mediation service's start, which the plug-in manager calls. The advertising subsystem registers
/// its implementation on the engine; until then the stand-in only notes the start.
/// </summary>
public interface IAdMediation
{
    static IAdMediation Current => Runtime.Current?.Services.Get<IAdMediation>() ?? NoAdMediation.Instance;

    void InitMediation();
}

/// <summary>No advertising subsystem yet: starting the mediation is only logged.</summary>
public sealed class NoAdMediation : IAdMediation
{
    public static readonly NoAdMediation Instance = new();

    public void InitMediation() => Log.For("Ads").Info("Ad mediation not started: there is no advertising service yet.");
}
