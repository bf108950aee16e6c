namespace Skyrift.Engine;

/// <summary>
/// The service's remapping screen: one page per controller kind listing every action (both directions of an
/// axis) with its bindings. A picked cell captures the next element of the page's kind; Escape, cancel or
/// <see cref="CaptureTimeout"/> seconds without input abort. An element another action of the same group uses
/// asks replace, swap or cancel. Each page restores its own defaults; closing saves the player's bindings.
/// A toolkit window draws it and follows <see cref="Changed"/>.
/// </summary>
public sealed class ControlMapperScreen : Component
{
    public const float CaptureTimeout = 5f;
    /// <summary>Cells shown per row; a row's further bindings keep working but are not shown.</summary>
    public const int SlotCount = 2;

    static readonly Logger log = Log.For("Input");

    /// <summary>The screen's texts; replaced by a translated copy when the language changes.</summary>
    public ControlMapperTexts texts = new();
    /// <summary>Whether the keyboard and mouse pages are offered; off on devices without them.</summary>
    public bool showKeyboardAndMousePages = true;

    public bool IsOpen { get; private set; }
    public ControllerKind Page { get; private set; } = ControllerKind.Keyboard;
    public IReadOnlyList<ControlMapperRow> Rows { get; private set; } = Array.Empty<ControlMapperRow>();
    public ControlMapperCapture? Capture { get; private set; }
    public ControlMapperConflict? Conflict { get; private set; }
    /// <summary>Says why an element may not be bound (the game reads it itself), or null when it may.</summary>
    public Func<CapturedElement, string?>? refuse;
    /// <summary>Why the last picked element was refused; cleared when the next capture starts.</summary>
    public string? Refusal { get; private set; }

    /// <summary>Raised once each time an open screen closes.</summary>
    public event Action? ScreenClosed;
    /// <summary>Raised whenever what the screen shows changed: opening, the page, a binding, a capture, a question.</summary>
    public event Action? Changed;

    /// <summary>
    /// Whether the screen's controls take a click: not while a cell listens, not in the frame a capture
    /// ended (the Escape or the button that ended it), and not for the release of a mouse button it took.
    /// </summary>
    public bool TakesClicks => Capture == null && !waitMouseRelease && captureStoppedFrame != Time.frameCount;

    bool waitMouseRelease;
    int captureStoppedFrame = -1;

    static InputPlayer? Player => InputMapper.Current?.GetPlayer(0);

    /// <summary>The pages offered, in tab order.</summary>
    public IReadOnlyList<ControllerKind> Pages => showKeyboardAndMousePages
        ? new[] { ControllerKind.Keyboard, ControllerKind.Mouse, ControllerKind.Gamepad }
        : new[] { ControllerKind.Gamepad };

    /// <summary>Opens the screen on its first page; false (with a log line) without an input player.</summary>
    public bool Open()
    {
        if (Player == null)
        {
            log.Warn($"Controls set-up: {texts.NotAvailable}");
            return false;
        }
        IsOpen = true;
        Capture = null;
        Conflict = null;
        Refusal = null;
        Page = Pages[0];
        Refresh();
        return true;
    }

    /// <summary>Saves the bindings and closes.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        StopCapture();
        Player?.SaveBindings();
        Finish();
    }

    /// <summary>Closes without keeping the changes made since the last save.</summary>
    public void Discard()
    {
        if (!IsOpen) return;
        StopCapture();
        Player?.ReloadSavedBindings();
        Finish();
    }

    /// <summary>The texts or the action names were translated anew: an open screen shows them at once.</summary>
    public void OnTextsChanged()
    {
        if (IsOpen) Refresh();
    }

    public void ShowPage(ControllerKind kind)
    {
        if (!IsOpen || !Pages.Contains(kind)) return;
        StopCapture();
        Conflict = null;
        Refusal = null;
        Page = kind;
        Refresh();
    }

    /// <summary>Starts listening for the element of a cell.</summary>
    public void BeginAssign(int row, int slot)
    {
        var player = Player;
        if (!IsOpen || player == null || row < 0 || row >= Rows.Count || slot < 0 || slot >= SlotCount) return;
        Conflict = null;
        Refusal = null;
        player.BeginCapture(Page);
        Capture = new ControlMapperCapture(row, slot, Time.unscaledTime);
        Changed?.Invoke();
    }

    /// <summary>Stops a capture, or the question of a conflict, and changes nothing.</summary>
    public void AbortAssign()
    {
        if (Capture == null && Conflict == null && Refusal == null) return;
        StopCapture();
        Conflict = null;
        Refusal = null;
        Changed?.Invoke();
    }

    /// <summary>Answers the conflict question; null cancels it.</summary>
    public void AnswerConflict(ConflictAnswer? answer)
    {
        if (Conflict is not { } c) return;
        Conflict = null;
        Refusal = null;
        if (answer is { } a) Apply(c.Row, c.Slot, c.Element, a);
        Refresh();
    }

    /// <summary>The packaged bindings of the shown page; the other pages keep theirs.</summary>
    public void RestoreDefaults()
    {
        if (!IsOpen) return;
        StopCapture();
        Conflict = null;
        Refusal = null;
        Player?.RestoreDefaultBindings(Page);
        Refresh();
    }

    protected internal override void Update()
    {
        if (waitMouseRelease && !MouseButtonPressed()) waitMouseRelease = false;
        if (!IsOpen || Capture is not { } capture || Player is not { } player) return;
        if (Input.GetKeyDown(Key.Escape) || Time.unscaledTime - capture.StartedAt > CaptureTimeout)
        {
            AbortAssign();
            return;
        }
        if (!player.TryCapture(out var element)) return;
        StopCapture();
        waitMouseRelease = MouseButtonPressed();
        if (refuse?.Invoke(element) is { } why)
        {
            Refusal = why;
            Changed?.Invoke();
            return;
        }
        var row = Rows[capture.Row];
        var others = player.FindConflicts(Page, row.Action.name, row.Direction, row.Cell(capture.Slot), element);
        if (others.Count == 0)
        {
            Apply(capture.Row, capture.Slot, element, ConflictAnswer.Replace);
            Refresh();
            return;
        }
        Conflict = new ControlMapperConflict(capture.Row, capture.Slot, element, others, NameOf(others[0]));
        Changed?.Invoke();
    }

    // Held, or let go this frame: the click of that release still belongs to the capture.
    static bool MouseButtonPressed()
    {
        for (int b = 0; b < 3; b++)
            if (Input.GetMouseButton(b) || Input.GetMouseButtonUp(b)) return true;
        return false;
    }

    void Apply(int row, int slot, CapturedElement element, ConflictAnswer answer)
    {
        var r = Rows[row];
        Player?.Assign(Page, r.Action.name, r.Direction, r.Cell(slot), element, answer);
    }

    void StopCapture()
    {
        if (Capture != null) captureStoppedFrame = Time.frameCount;
        Capture = null;
        Player?.EndCapture();
    }

    void Finish()
    {
        IsOpen = false;
        Conflict = null;
        Refusal = null;
        Changed?.Invoke();
        ScreenClosed?.Invoke();
    }

    // The rows of the shown page from the player's current map.
    void Refresh()
    {
        var player = Player;
        var mapper = InputMapper.Current;
        var rows = new List<ControlMapperRow>();
        var map = player?.Maps.FirstOrDefault(m => m.controller == Page);
        if (mapper != null && map != null)
            foreach (var action in mapper.Actions)
            {
                if (action.name.StartsWith('_')) continue;
                if (action.kind == InputActionKind.Button) rows.Add(Row(map, action, AxisRange.Full));
                else
                {
                    rows.Add(Row(map, action, AxisRange.Positive));
                    rows.Add(Row(map, action, AxisRange.Negative));
                }
            }
        Rows = rows;
        Changed?.Invoke();
    }

    static ControlMapperRow Row(ControllerMap map, InputAction action, AxisRange direction) =>
        new(action, direction, map.mappings.Where(m => m.enabled && m.action == action.name && InputPlayer.Covers(m.range, direction)).ToList());

    string NameOf(ElementMapping other)
    {
        var row = Rows.FirstOrDefault(r => r.Action.name == other.action && r.Cells.Contains(other));
        return row?.Label ?? InputMapper.Current?.GetAction(other.action)?.displayName ?? other.action;
    }
}
