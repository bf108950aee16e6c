namespace Skyrift.Engine;

/// <summary>
/// The input-mapping service: named actions read through players, whose controller maps bind the keyboard,
/// the mouse and gamepads to them. Installed on the engine's services by <see cref="InputMapperSetup"/>;
/// <see cref="Current"/> is the running one. Reads are direct lookups by action name.
/// </summary>
public sealed class InputMapper
{
    static readonly Logger log = Log.For("Input");

    readonly Runtime engine;
    readonly List<InputAction> actions;
    readonly Dictionary<string, int> actionIndex = new(StringComparer.Ordinal);
    readonly List<GamepadNameRule> gamepadNames;
    readonly List<GamepadIdRule> gamepadIds;
    readonly InputPlayer player;
    bool running = true;

    InputMapper(Runtime engine, InputMapperSetup setup)
    {
        this.engine = engine;
        actions = setup.actions;
        for (int i = 0; i < actions.Count; i++)
            if (!actionIndex.TryAdd(actions[i].name, i)) log.Error($"Input action '{actions[i].name}' is defined twice; the first counts.");
        gamepadNames = setup.gamepadNames.Where(ValidRule).ToList();
        gamepadIds = setup.gamepadIds.Where(ValidRule).ToList();
        DefaultMaps = setup.maps.Select(m => m.Copy()).ToList();
        foreach (var map in DefaultMaps) Resolve(map, strict: true);
        player = new InputPlayer(this, 0);
        engine.FrameEnded += OnFrameEnded;
    }

    /// <summary>The service of the running engine, or null when none is installed.</summary>
    public static InputMapper? Current => Runtime.Current?.Services.Get<InputMapper>() is { running: true } m ? m : null;

    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>The packaged bindings, which a player's own bindings start from.</summary>
    internal IReadOnlyList<ControllerMap> DefaultMaps { get; }

    internal Runtime Engine => engine;
    internal InputState State => engine.Input;

    public InputAction? GetAction(string name) => actionIndex.TryGetValue(name, out int i) ? actions[i] : null;

    internal int IndexOf(string name) => actionIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>The player of an id; this game has the one player 0.</summary>
    public InputPlayer? GetPlayer(int id) => id == 0 ? player : null;

    /// <summary>
    /// The kind of a gamepad: by its USB vendor and product ids when the backend knows them (0 when not),
    /// the exact product first and then the vendor's own layout, else by the name its driver reports.
    /// </summary>
    public GamepadKind IdentifyGamepad(string padName, int vendorId = 0, int productId = 0)
    {
        if (vendorId != 0)
        {
            foreach (var rule in gamepadIds)
                if (rule.VendorId == vendorId && rule.ProductId == productId) return GamepadKinds.Find(rule.kind)!;
            foreach (var rule in gamepadIds)
                if (rule.VendorId == vendorId && rule.ProductId < 0) return GamepadKinds.Find(rule.kind)!;
        }
        foreach (var rule in gamepadNames)
            if (rule.Matches(padName ?? "")) return GamepadKinds.Find(rule.kind)!;
        return GamepadKinds.Generic;
    }

    /// <summary>Installs the service of a set-up; while one runs, a second set-up is ignored (null).</summary>
    internal static InputMapper? Install(Runtime engine, InputMapperSetup setup)
    {
        if (engine.Services.Get<InputMapper>() is { running: true })
        {
            log.Warn($"A second input set-up on '{setup.Name}' is ignored; the running one stays.");
            return null;
        }
        var mapper = new InputMapper(engine, setup);
        engine.Services.Set(mapper);
        return mapper;
    }

    internal void Shutdown()
    {
        if (!running) return;
        running = false;
        engine.FrameEnded -= OnFrameEnded;
    }

    void OnFrameEnded(int frame) => player.EndFrame();

    /// <summary>
    /// Ties each mapping to its action and element. Packaged data (strict) logs errors; a player's saved
    /// bindings log warnings and drop what no longer fits.
    /// </summary>
    internal void Resolve(ControllerMap map, bool strict) => map.mappings.RemoveAll(m => !Resolve(map, m, strict));

    bool Resolve(ControllerMap map, ElementMapping m, bool strict)
    {
        m.actionIndex = IndexOf(m.action);
        string? problem = null;
        if (m.actionIndex < 0) problem = $"unknown action '{m.action}'";
        else if (!ControllerElements.TryParse(map.controller, m.element, out m.elementId))
            problem = $"'{m.element}' is no {map.controller} element";
        if (problem != null)
        {
            var text = $"Input map '{map.name}' ({map.controller}): {problem}; the binding is skipped.";
            if (strict) log.Error(text);
            else log.Warn(text);
            return false;
        }
        m.elementIsAxis = ControllerElements.IsAxis(map.controller, m.elementId);
        m.elementName = ControllerElements.DisplayName(map.controller, m.elementId);
        return true;
    }

    static bool ValidRule(GamepadIdRule rule)
    {
        if (GamepadKinds.Find(rule.kind) != null && rule.Parse()) return true;
        log.Error($"Gamepad id rule '{rule.vendor}:{rule.product}' is not a hexadecimal vendor and product id of a known kind ('{rule.kind}').");
        return false;
    }

    static bool ValidRule(GamepadNameRule rule)
    {
        if (GamepadKinds.Find(rule.kind) != null && rule.match.Length > 0) return true;
        log.Error($"Gamepad name rule '{rule.match}' names the unknown kind '{rule.kind}'. Known kinds: {string.Join(", ", GamepadKinds.All.Select(k => k.Name))}.");
        return false;
    }
}
