using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Draws the remapping screen that <see cref="ControlMapperScreen"/> runs: built on first opening, placed in
/// front of every window of the scene's interface camera, refreshed whenever the screen changes. The pointer
/// works through the interface dispatcher; the pad through navigation windows that read past the screen's
/// block and rest while a cell listens.
/// </summary>
public sealed partial class ControlMapperWindow : Component
{
    /// <summary>How far in front of the interface camera the screen stands: nearer than any window.</summary>
    public const float CameraDistance = 5f;
    /// <summary>The height of the frame the screen is laid out in.</summary>
    public const float FrameHeight = 10f;
    /// <summary>The width the screen needs: a view narrower than 4:3 (5:4) takes it smaller.</summary>
    public const float FrameWidth = 13.1f;

    ControlMapperScreen? screen;
    ControlMapperLook.Parts? parts;

    protected override void Awake()
    {
        screen = GetComponent<ControlMapperScreen>();
        if (screen == null) return;
        screen.Changed += Refresh;
        var s = screen;
        s.refuse = element => ReservedKeys.Refuse(element, s.texts.Reserved);
    }

    protected override void OnDestroy()
    {
        if (screen != null) screen.Changed -= Refresh;
    }

    void Refresh()
    {
        if (screen == null) return;
        if (!screen.IsOpen)
        {
            if (parts != null) parts.root.SetActive(false);
            return;
        }
        // A scene load may have taken the screen's objects with it.
        if (parts != null && !parts.root) parts = null;
        if (parts == null) Build();
        var p = parts!;
        if (!p.root.ActiveSelf)
        {
            PlaceBeforeCamera();
            p.root.SetActive(true);
        }
        FillTexts(p);
        FillRows(p);
        FillPanel(p);
    }

    void Build()
    {
        var p = parts = ControlMapperLook.Build(Transform, screen!.Rows);
        p.root.SetActive(false);
        foreach (var (kind, button, _) in p.tabs) OnClick(button, () => screen!.ShowPage(kind));
        for (int r = 0; r < p.rows.Count; r++)
            for (int s = 0; s < p.rows[r].cells.Length; s++)
            {
                int row = r, slot = s;
                OnClick(p.rows[r].cells[s], () => screen!.BeginAssign(row, slot));
            }
        OnClick(p.restore.button, () => screen!.RestoreDefaults());
        OnClick(p.cancel.button, () => screen!.Discard());
        // While a cell listens for a key or a pad button, the pointer on Cancel stops it.
        var cancel = p.cancel.button.GetComponent<ControlMapperButton>()!;
        var leave = cancel.onClick;
        cancel.onClick = () =>
        {
            if (screen!.Capture != null && screen.Page != ControllerKind.Mouse) screen.AbortAssign();
            else leave!();
        };
        OnClick(p.done.button, () => screen!.Close());
        OnClick(p.replace.button, () => screen!.AnswerConflict(ConflictAnswer.Replace), panel: true);
        OnClick(p.swap.button, () => screen!.AnswerConflict(ConflictAnswer.Swap), panel: true);
        OnClick(p.panelCancel.button, () =>
        {
            if (screen!.Conflict != null) screen.AnswerConflict(null);
            else screen.AbortAssign();
        }, panel: true);
    }

    // Controls behind the question take no click while it is asked, nor any while a cell listens.
    void OnClick(GameObject button, Action call, bool panel = false) =>
        button.GetComponent<ControlMapperButton>()!.onClick = () =>
        {
            if (screen!.TakesClicks && (panel || screen.Conflict == null)) call();
        };

    // The screen keeps the camera's view: centred on it, scaled to its height or a narrow view's width, nearer than every window.
    void PlaceBeforeCamera()
    {
        var cam = MUI_Input.pCamera2 ? MUI_Input.pCamera2 : Camera.main;
        var root = parts!.root.Transform;
        if (cam == null) return;
        var at = cam.Transform.Position;
        root.Position = new Vector3(at.X, at.Y, at.Z + CameraDistance);
        float scale = cam.orthographic ? 2f * cam.orthographicSize / FrameHeight * Math.Min(1f, FrameHeight * cam.Aspect / FrameWidth) : 1f;
        root.LocalScale = new Vector3(scale, scale, 1f);
    }
}
