using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Showcase;

/// <summary>Keeps the message box in front of whichever airbase view is showing: the base screen or the hangar panel.</summary>
public sealed class DialogPlacement : Component
{
    public GameObject? hangar;

    protected override void LateUpdate() =>
        Transform.Position = hangar && hangar!.ActiveSelf ? HangarLook.PanelAt : Vector3.Zero;

    /// <summary>The message box at the 4-unit scale of the airbase screens (it is laid out for 10 units).</summary>
    public static void Build(GameObject hangar)
    {
        var holder = new GameObject("Dialogs");
        holder.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        holder.AddComponent<DialogPlacement>().hangar = hangar;
        Menus.MessageBoxLook.Build(holder.Transform);
    }
}
