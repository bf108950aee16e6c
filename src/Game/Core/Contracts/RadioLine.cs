namespace Skyrift.Core;

/// <summary>The radio voice line by clip name ("NoGold", "TooMuchFuel", ...).</summary>
public interface IRadioLine
{
    void Message(string clipName);
}

/// <summary>The radio in use; the flight subsystem installs the real one.</summary>
public static partial class RadioLineLink
{
    static IRadioLine? current { get => State.current; set => State.current = value; }

    public static IRadioLine Current
    {
        get => current ??= new Silent();
        set => current = value;
    }

    sealed class Silent : IRadioLine
    {
        public void Message(string clipName) { }
    }
}
