/*
 * Turns the command line into an immutable record of settings. Parse starts from the defaults and
 * walks the arguments from left to right, replacing the record with a changed copy for each switch
 * it knows. It stops at the first bad switch or value and returns a message instead of options. It
 * checks only the form of values: no file, folder or scene is looked up here.
 */
using System.Globalization;

namespace Skyrift.Desktop;

/// <summary>The command-line switches of the game.</summary>
internal sealed record LaunchOptions
{
    /// <summary>
    /// Null when the switch is absent; Parse lets only values of 1 or more through.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public string Platform { get; init; } = "desktop";
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public bool Stats { get; init; }
    public bool DebugLog { get; init; }
    public bool ListScenes { get; init; }
    public bool Help { get; init; }
    public string? InputScript { get; init; }
    public bool HostRooms { get; init; }
    /// <summary>
    /// From 0 to 65535 after Parse. An absent switch and an explicit 0 look the same here.
    /// </summary>
    public int RoomsPort { get; init; }
    public string? RoomsPortFile { get; init; }
    public string? RoomsAddress { get; init; }

    /// <summary>
    /// Written by hand: a new switch needs a line here as well as a case in Parse, and the defaults
    /// quoted must match the property initializers.
    /// </summary>
    public const string Usage = """
        Usage: Skyrift [options]
          --frames N         quit after N frames
          --screenshot PATH  save the last frame as a PNG (JPEG for a .jpg name);
                             missing folders are created
          --scene NAME       start in that scene instead of the launcher
          --data-dir DIR     keep preferences and logs in DIR (one game per folder)
          --platform P       build profile: desktop (default) or phone
          --seed N           seed the shared random generator
          --headless         run without a window
          --input-script F   play the timed input steps of file F over the device's input
          --stats            print frame, drawing and memory figures at exit (and log them)
          --debug-log        also write the developers' debug traces to the log
          --list-scenes      print the names of every scene, one a line
          --host-rooms       run a multiplayer rooms server inside the game (loopback)
          --rooms-port N     its UDP port (default 0: any free one)
          --rooms-port-file F  write that port into file F for others to find
          --rooms HOST:PORT  play online through the rooms server there
          --help             show this text
        """;

    /// <summary>Reads the switches; an unknown or malformed one is an error message.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(string[] args)
    {
        // Each case copies the record with one property changed, so when a switch is repeated the
        // last value wins.
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Takes the following argument as a value and moves the loop's own index past it. For
            // "--seed 7 --stats", Next returns "7" at i = 0 and leaves i at 1, so the loop goes on
            // with "--stats". At the end of the line it returns null and i stays put. The value is
            // not inspected: "--scene --stats" gives a scene named "--stats".
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (arg)
            {
                case "--frames":
                    // TryParse fails on null, so a missing value gets the same message as a
                    // malformed one. A sign is accepted, so "-5" parses and is refused by the
                    // range test.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) || frames < 1) return (null, "--frames needs a positive number");
                    o = o with { Frames = frames };
                    break;
                case "--seed":
                    // Negative seeds are valid; a number beyond the int range, such as 3000000000,
                    // is an error.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) return (null, "--seed needs a number");
                    o = o with { Seed = seed };
                    break;
                case "--screenshot":
                    // A missing value becomes an empty string, so one test refuses both that and
                    // an explicitly empty argument. The other text switches do the same.
                    o = o with { Screenshot = Next() ?? "" };
                    if (o.Screenshot == "") return (null, "--screenshot needs a path");
                    break;
                case "--scene":
                    o = o with { Scene = Next() ?? "" };
                    if (o.Scene == "") return (null, "--scene needs a name");
                    break;
                case "--data-dir":
                    o = o with { DataDir = Next() ?? "" };
                    if (o.DataDir == "") return (null, "--data-dir needs a folder");
                    break;
                case "--platform":
                    var p = Next();
                    // The match is exact, so "Phone" is refused, and so is the null of a missing
                    // value.
                    if (p is not ("desktop" or "phone")) return (null, "--platform is desktop or phone");
                    o = o with { Platform = p };
                    break;
                case "--input-script":
                    o = o with { InputScript = Next() ?? "" };
                    if (o.InputScript == "") return (null, "--input-script needs a file");
                    break;
                case "--headless": o = o with { Headless = true }; break;
                case "--stats": o = o with { Stats = true }; break;
                case "--debug-log": o = o with { DebugLog = true }; break;
                case "--list-scenes": o = o with { ListScenes = true }; break;
                case "--host-rooms": o = o with { HostRooms = true }; break;
                case "--rooms-port":
                    // NumberStyles.None admits digits only, with no sign or spaces. A parsed port
                    // therefore cannot be negative, and just the upper bound needs a test.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out int roomsPort) || roomsPort > 65535) return (null, "--rooms-port needs a port number (0 for any)");
                    o = o with { RoomsPort = roomsPort };
                    break;
                case "--rooms-port-file":
                    o = o with { RoomsPortFile = Next() ?? "" };
                    if (o.RoomsPortFile == "") return (null, "--rooms-port-file needs a path");
                    break;
                case "--rooms":
                    o = o with { RoomsAddress = Next() ?? "" };
                    // Only the form is checked and the parsed parts are discarded; the property
                    // keeps the text, so whoever uses it has to split it again.
                    if (!Skyrift.Engine.UdpRoomsClient.TryParseAddress(o.RoomsAddress, out _, out _)) return (null, "--rooms needs HOST:PORT");
                    break;
                // Parsing goes on after this, so a bad switch later in the line still yields an
                // error instead of the help flag.
                case "--help" or "-h": o = o with { Help = true }; break;
                // Values must be separate arguments: "--seed=5" matches no case and ends up here.
                default: return (null, $"unknown switch '{arg}'");
            }
        }
        // Just one side of the pair is ever set: options on success, a message on failure.
        return (o, null);
    }
}
