namespace Skyrift.Engine;

/// <summary>A kind of gamepad as the input-mapping service tells them apart: a name and our own hardware id.</summary>
public sealed record GamepadKind(string Name, Guid HardwareTypeGuid);

/// <summary>
/// The gamepad kinds the service knows, with our own fixed hardware ids. A pad whose name matches none of
/// the name rules is <see cref="Generic"/>; every pad also offers the common layout <see cref="Template"/>.
/// </summary>
public static class GamepadKinds
{
    public static readonly GamepadKind Xbox360 = new("XBox 360", new Guid("8882d8b8-8530-4868-bd03-c6609d499cc5"));
    public static readonly GamepadKind XboxOne = new("Xbox One", new Guid("1942e0bb-f90f-4445-a6b7-69b6c3bcee54"));
    public static readonly GamepadKind JoyConLeft = new("Nintendo Joy-Con (L)", new Guid("32db8caa-f98e-43aa-823e-b968300e9089"));
    public static readonly GamepadKind JoyConRight = new("Nintendo Joy-Con (R)", new Guid("3076569d-f496-4613-83f4-f6be66535504"));
    public static readonly GamepadKind JoyConDual = new("Nintendo Joy-Con (Dual)", new Guid("7821da95-f606-47d4-bd61-9f8cc5c923d4"));
    public static readonly GamepadKind JoyConHandheld = new("Nintendo Joy-Con (Handheld)", new Guid("ff7bac36-afae-4c63-81f1-e7576e499ee9"));
    public static readonly GamepadKind SwitchPro = new("Nintendo Switch Pro Controller", new Guid("789fdc70-9458-414a-a682-d9605c31612d"));
    public static readonly GamepadKind DualShock2 = new("Sony DualShock 2", new Guid("b40bcf4b-4089-41e1-95a9-0f5d139c0b4d"));
    public static readonly GamepadKind DualShock3 = new("Sony DualShock 3", new Guid("ac32b996-011a-45ef-b519-3d9251a9a86b"));
    public static readonly GamepadKind SteamController = new("Steam Controller (non-native)", new Guid("17555ae9-1757-4625-ba6a-2e3c69be2463"));
    public static readonly GamepadKind DualShock4 = new("Sony DualShock 4", new Guid("5625cee2-b042-46bd-8515-2f779bc2bdf5"));
    public static readonly GamepadKind Standardized = new("Standardized Gamepad", new Guid("648e3761-b41c-4b5a-84dc-aa1914c5d9c8"));
    public static readonly GamepadKind XboxSeries = new("Xbox Series", new Guid("27bc1822-8d43-4b72-afef-5cc2cbb3eba4"));
    public static readonly GamepadKind DualSense = new("Sony DualSense", new Guid("5f0295a0-97b6-4467-835b-4d79c331bcaf"));
    public static readonly GamepadKind Generic = new("Generic Gamepad", new Guid("38c837d7-fe52-4f50-acd2-87ca5547ffb7"));
    /// <summary>The common gamepad layout that every pad offers: its elements are the standard ones.</summary>
    public static readonly GamepadKind Template = new("Gamepad Template", new Guid("cd66275f-0e97-4447-a015-bd3f16934077"));

    /// <summary>The kinds a pad can be identified as.</summary>
    public static IReadOnlyList<GamepadKind> All { get; } = new[]
    {
        Xbox360, XboxOne, XboxSeries, JoyConLeft, JoyConRight, JoyConDual, JoyConHandheld, SwitchPro,
        DualShock2, DualShock3, DualShock4, DualSense, SteamController, Standardized, Generic,
    };

    /// <summary>The kind of a name (case-insensitive), or null.</summary>
    public static GamepadKind? Find(string name) =>
        All.FirstOrDefault(k => string.Equals(k.Name, name?.Trim(), StringComparison.OrdinalIgnoreCase));
}
