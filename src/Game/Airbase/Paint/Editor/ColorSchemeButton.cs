using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>A ready-made paint for one mission area: the stand plane drops its own paint record and wears the nation's preset.</summary>
public sealed class ColorSchemeButton : Component
{
    /// <summary>The area (england, europe, tropical, winter, desert).</summary>
    public int type;

    [MessageReceiver]
    public void Click()
    {
        if (PlayerPlanes.playerPlane is not { } plane) return;
        plane.colorID = ChangeMaterial.GetNationAreaColor(Player.nation, type);
        plane.colorSetup = null;
        PlayerPlanes.currentPlane?.SendMessage("SetColorID", plane.colorID);
        ColorTypePick.ShowPlaneColors();
        Player.Save();
    }
}
