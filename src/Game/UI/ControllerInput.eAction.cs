namespace Skyrift.UI;

public sealed partial class ControllerInput
{
    /// <summary>
    /// The actions of the input set-up, looked up in the input-mapping service by these names:
    /// flight actions 1..16 and interface actions 17..33.
    /// </summary>
    public enum eAction
    {
        none = 0,
        FlyHorizontal = 1,
        FlyVertical = 2,
        Accelerate = 3,
        _LookBack_unused = 4,
        Aim = 5,
        ShootPrimary = 6,
        Shoot20mm = 7,
        SwitchGunBomb = 8,
        LaunchRocket = 9,
        DropTorpedo = 10,
        MissileView = 11,
        PlanesList = 12,
        NextPlane = 13,
        Pause = 14,
        Menu = 15,
        SwitchBackCannons = 16,
        UI_Selection_AxisX = 17,
        UI_Selection_AxisY = 18,
        UI_Selection_Up = 19,
        UI_Selection_Down = 20,
        UI_Selection_Left = 21,
        UI_Selection_Right = 22,
        UI_Action_OK = 23,
        UI_Action_Cancel = 24,
        UI_Action_Context1 = 25,
        UI_Action_Context2 = 26,
        UI_Action_Context3 = 27,
        UI_Action_Context4 = 28,
        UI_Action_Prev = 29,
        UI_Action_Next = 30,
        UI_BaseCamera_AxisX = 31,
        UI_BaseCamera_AxisY = 32,
        UI_BaseCamera_Zoom = 33,
    }

    /// <summary>The service name of each action, by value, made once so that reads make no garbage.</summary>
    static readonly string[] actionNames = Enum.GetValues<eAction>().Select(a => a.ToString()).ToArray();

    /// <summary>
    /// Service actions beyond the table: the brake, which a desktop player expects on the key opposite
    /// the boost. Translated like the others.
    /// </summary>
    public const string BrakeAction = "Brake";

    static readonly string[] extraActionNames = { BrakeAction };

    static string NameOf(eAction action) => actionNames[(int)action];
}
