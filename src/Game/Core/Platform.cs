namespace Skyrift.Core;

/// <summary>
/// Constant build and device flags, fixed once at launch by the build profile ("desktop" or "phone")
/// and read freely, also per frame.
/// </summary>
public static partial class Platform
{
    static BuildFlags flags { get => State.flags; set => State.flags = value; }

    /// <summary>Fixes the flags for the run; the launcher calls it before any scene exists.</summary>
    public static void UseProfile(string profile) => flags = BuildFlags.For(profile, OperatingSystemName());

    public static string Profile => flags.Profile;

    public static bool android => flags.Android;
    public static bool google => flags.Google;
    public static bool amazon => false;
    public static bool amazonAppstore => false;
    public static bool amazonUnderground => false;
    public static bool iOS => false;
    public static bool steam => false;
    public static bool winStandalone => flags.Os == "WIN";
    public static bool macOsStandalone => flags.Os == "MAC";
    public static bool linuxStandalone => flags.Os == "LINUX";
    public static bool winStore => false;
    public static bool winPhone => false;
    public static bool standalone => flags.PC;
    public static bool webGL => false;
    public static bool facebook => false;
    public static bool nintendoSwitch => false;
    public static bool mobile => flags.Mobile;
    public static bool PC => flags.PC;
    public static bool console => false;
    public static bool haveAccelerometer => flags.Mobile;
    public static bool haveTouch => flags.Mobile;
    public static bool keyboardAvailable => flags.PC;
    public static bool mouseAvailable => true;
    public static bool paidGame => true;
    public static bool editor => false;
    public static bool testVersionWithoutSaves => false;

    /// <summary>The no-break space, which the language parser turns into a plain space.</summary>
    public const char str0xA0 = '\u00A0';

    /// <summary>Android API level; -1 where there is none (this desktop build never reads one).</summary>
    public static int androidVersionCached => -1;

    /// <summary>The store name of this build.</summary>
    public static string GetPlatformID() => flags.Google ? "GOOGLE" : flags.Os switch
    {
        "LINUX" => "LINUX",
        "WIN" => "WIN",
        "MAC" => "MAC",
        _ => "UNKNOWN",
    };

    static string OperatingSystemName() =>
        OperatingSystem.IsWindows() ? "WIN" : OperatingSystem.IsMacOS() ? "MAC" : "LINUX";

    internal sealed record BuildFlags(string Profile, bool PC, bool Mobile, bool Android, bool Google, string Os)
    {
        public static BuildFlags For(string profile, string os) => profile.ToLowerInvariant() switch
        {
            "phone" => new BuildFlags("phone", PC: false, Mobile: true, Android: true, Google: true, Os: ""),
            _ => new BuildFlags("desktop", PC: true, Mobile: false, Android: false, Google: false, Os: os),
        };
    }
}
