namespace Skyrift.Flight;

/// <summary>The two layouts of the flight interface: touch and tilt, or keyboard, mouse and gamepad.</summary>
public enum eUI { mobile, PC }

/// <summary>A group of interface objects that a flight mode shows or hides together.</summary>
public sealed class ObjectGroup
{
    public List<Engine.GameObject?> arr = new();

    /// <summary>Every existing object of the group becomes active or inactive.</summary>
    public void SetActive(bool active)
    {
        foreach (var go in arr)
            if (go) go!.SetActive(active);
    }
}
