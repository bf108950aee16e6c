using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>The interface's ray query: the nearest collider on the mask's layers, triggers included.</summary>
internal static class MUI_Raycast
{
    public static bool Cast(Ray ray, float maxDistance, int mask, out RaycastHit hit) =>
        Physics.Raycast(ray, out hit, maxDistance, mask, QueryTriggerInteraction.Collide);
}
