/*
 * Plays both the keyboard and its session in one object: Open resets the text and status and
 * returns the same instance. A second Open therefore also changes what the holder of the first
 * session sees.
 */
using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>A system keyboard a test types on, finishes or cancels; records what the fields asked for.</summary>
public sealed class FakeSystemKeyboard : ISystemKeyboard, ISystemKeyboardSession
{
    public bool IsSupported => true;
    public List<SystemKeyboardRequest> Requests { get; } = new();
    public string Text { get; set; } = "";
    public SystemKeyboardStatus Status { get; private set; } = SystemKeyboardStatus.Visible;
    public bool Active { get; private set; }

    public ISystemKeyboardSession Open(SystemKeyboardRequest request)
    {
        Requests.Add(request);
        Text = request.Text;
        Status = SystemKeyboardStatus.Visible;
        Active = true;
        return this;
    }

    public void Finish(string text)
    {
        Text = text;
        End(SystemKeyboardStatus.Done);
    }

    /// <summary>
    /// Keeps the text typed so far; only the status and Active change.
    /// </summary>
    public void Cancel() => End(SystemKeyboardStatus.Canceled);

    /// <summary>
    /// Leaves Status alone, so a session closed without Finish or Cancel still reads Visible.
    /// </summary>
    public void Close() => Active = false;

    void End(SystemKeyboardStatus status)
    {
        Status = status;
        Active = false;
    }
}
