using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The base of the plug-in wrappers that the plug-in manager starts.</summary>
public abstract class PluginEvents : Component
{
}
