namespace Skyrift.Engine;

/// <summary>
/// The input-mapping service's set-up as data: the actions, the default controller map of each controller
/// kind, and the tables that tell gamepad kinds apart by their USB ids and their names. Coming into being installs the
/// service on the engine (unless one runs already); destroying it shuts its service down.
/// </summary>
public sealed class InputMapperSetup : Component
{
    /// <summary>Every action the game can read, by name and kind.</summary>
    public List<InputAction> actions = new();
    /// <summary>The default bindings, one map per controller kind.</summary>
    public List<ControllerMap> maps = new();
    /// <summary>Gamepad identification by USB vendor and product id, tried before the names.</summary>
    public List<GamepadIdRule> gamepadIds = new();
    /// <summary>Gamepad identification rules, tried in order; no match is a generic pad.</summary>
    public List<GamepadNameRule> gamepadNames = new();

    InputMapper? mapper;

    protected internal override void Awake() => mapper = InputMapper.Install(GameObject.Engine, this);

    protected internal override void OnDestroy() => mapper?.Shutdown();
}
