using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>One player's icon on the match screen: green for the own team, red for the other, faded when gone.</summary>
public sealed class PlaneIconDetails : Component, IPlaneIcon
{
    public static readonly Color Grey = new(1f, 1f, 1f, 0.5f);

    public int actorNumber { get; set; }
    public Image? planeIcon;
    public Sprite? greenPlaneIcon, redPlaneIcon;

    public void ChangeImageColor(Color color)
    {
        if (planeIcon == null) return;
        if (color == Color.Green) planeIcon.sprite = greenPlaneIcon;
        else if (color == Color.Red) planeIcon.sprite = redPlaneIcon;
        else if (color == Color.Gray) planeIcon.color = Grey;
    }

    public bool IsGrey => planeIcon != null && planeIcon.color == Grey;
}
