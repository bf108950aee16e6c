using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>One row of the result screen: name, rank, kills and the plane flown.</summary>
public sealed class MultiPlayerPlayerHolderDetails : Component
{
    public Text? userNameTxt, userRankTxt, killsTxt;
    public Image? selectedPlaneImg;
}
