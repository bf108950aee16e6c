namespace Skyrift.Airbase;

public sealed partial class UpgradeBuyWindow
{
    /// <summary>Takes the plane now on the stand, as the canvas shop does before each price and purchase.</summary>
    public void TakeStand()
    {
        playerPlane = PlayerPlanes.playerPlane;
        TakeStandPlane();
    }
}
