using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The full-screen colour style of the scene (10 styles). Until the colour pass reads it, the choice is
/// kept and logged so that callers and tests see what was asked.
/// </summary>
public static partial class ColorSetup
{
    static readonly Logger log = Log.For("UI");

    /// <summary>The style asked for last; 0 until a caller sets one.</summary>
    public static int current { get => State.current; private set => State.current = value; }

    public static void Set(int style)
    {
        current = Math.Clamp(style, 0, 9);
        log.Debug("Colour style " + current);
    }

    sealed class Store { public int current; }

    static Store State => Runtime.Context<Store>();
}
