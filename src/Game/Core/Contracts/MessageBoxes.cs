using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The game-wide modal message box through which the airbase tells refusals.</summary>
public interface IMessageBox
{
    bool IsOpen();
    /// <summary>Opens the box with an OK button and the current nation's officer.</summary>
    void Show(string text);
    /// <summary>The same box for a gold shortage.</summary>
    void ShowGoldInApp(string text);
}

/// <summary>The message box in use; the menus subsystem installs the real one.</summary>
public static partial class MessageBoxLink
{
    static IMessageBox? current { get => State.current; set => State.current = value; }

    public static IMessageBox Current
    {
        get => current ??= new LogOnly();
        set => current = value;
    }

    /// <summary>Stand-in: no box exists, so the text goes to the log for the player's record.</summary>
    sealed class LogOnly : IMessageBox
    {
        static readonly Logger log = Log.For("Core");
        public bool IsOpen() => false;
        public void Show(string text) => log.Info("Message: " + text);
        public void ShowGoldInApp(string text) => log.Info("Message (gold): " + text);
    }
}
