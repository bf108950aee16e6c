namespace Skyrift.Engine;

/// <summary>The bindings of one controller kind; a disabled map drives nothing.</summary>
public sealed class ControllerMap
{
    public ControllerKind controller = ControllerKind.Keyboard;
    public string name = "";
    public bool enabled = true;
    /// <summary>Axis values nearer 0 than this read 0; the rest is stretched back to 0..1.</summary>
    public float deadZone;
    public List<ElementMapping> mappings = new();

    public ControllerMap Copy() => new()
    {
        controller = controller,
        name = name,
        enabled = enabled,
        deadZone = deadZone,
        mappings = mappings.Select(m => m.Copy()).ToList(),
    };
}
