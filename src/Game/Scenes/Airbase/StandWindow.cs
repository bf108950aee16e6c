using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.Scenes;

/// <summary>A window about the plane on the stand: opening it leaves the shop for the owned planes and turns the camera to the stand.</summary>
public sealed class StandWindow : Component
{
    protected override void OnEnable()
    {
        PlayerPlanes.instance?.EndPlaneShop();
        BaseMenu.instance?.Hangar();
    }
}
