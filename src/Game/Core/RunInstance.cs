using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The rule of the objects that live for the whole run: the first copy stays across scene loads, a later copy removes itself.</summary>
internal static class RunInstance
{
    /// <summary>False, with the object of <paramref name="self"/> destroyed, when another copy is the instance already.</summary>
    public static bool Claim<T>(T? existing, T self, Action? onDuplicate = null) where T : Component
    {
        if (existing && existing != self)
        {
            onDuplicate?.Invoke();
            GameObject.Destroy(self.GameObject);
            return false;
        }
        GameObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
