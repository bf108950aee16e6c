/*
 * Moves the scrolled object with drag and wheel and works out how far it may go. Update remeasures
 * the content when that is due, then handles a drag, then the wheel; each movement sets pos and
 * goes through Apply, which clamps it before the object moves. The count of enabled scrolls and
 * the boundary flag are shared by the scrolls of one engine, so OnEnable, OnDisable and
 * LeaveBoundary must keep them balanced.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class MUI_Scroll
{
    // The input reads a wheel notch as 0.1 already; less than one notch is jitter.
    const float WheelPerNotch = 0.1f;

    /// <summary>
    /// Both sizes in one int, to notice a resize: 1920 x 1080 gives 1920 + 1080 * 65536 = 70780800.
    /// </summary>
    static int ScreenChecksum => MUI_Screen.width + MUI_Screen.height * 65536;

    protected override void OnEnable() => activeScrollsCnt++;

    protected override void OnDisable()
    {
        activeScrollsCnt--;
        if (activeScrollsCnt < 0) log.Error("wrong count of MUI_Scroll");
        // A disabled scroll gets no more updates, so a shared flag it had raised would stay up.
        LeaveBoundary();
        if (resetOnDisable) ResetScroll();
    }

    protected override void Start()
    {
        // ScrollToBottom may already have reset and moved the list; a second reset would lose that
        // place.
        if (!started) ResetScroll();
        if (autoCalcSize) doAutoCalcSize = true;
    }

    protected override void Update()
    {
        if (autoCalcSize && lastAutoCalcChecksum != ScreenChecksum) doAutoCalcSize = true;
        if (doAutoCalcSize) AutoCalculateSize();
        var input = GameObject.Engine.Input;
        if (MUI_Input.drag && !MUI_Input.moveSlider)
        {
            if (useBoundary && !PointerInside(input))
            {
                LeaveBoundary();
                return;
            }
            if (useBoundary) thisScrollingInBoundary = scrollingInBoundary = true;
            float k = scaleSpeed ? 1f / MUI_data.scale : 1f;
            // Dividing by the height makes movement follow the share of the screen dragged: a
            // vDrag of 108 at height 1080 and speed 10 moves 1 unit, before any interface scaling.
            pos = Transform.LocalPosition + new Vector3(MUI_Input.vDrag.X, MUI_Input.vDrag.Y, 0f) * k * speed / Math.Max(1, input.ScreenHeight);
            Apply();
        }
        else LeaveBoundary();
        Wheel(input, input.MouseWheel);
    }

    void Wheel(InputState input, float a)
    {
        if (MathF.Abs(a) < WheelPerNotch) return;
        if (useBoundary)
        {
            if (!PointerInside(input)) return;
            // Drops the zoom gesture, so a MUI_zoom updating later in the frame does not act on it
            // too.
            MUI_Input.zoom = false;
            MUI_Input.zoomVal = 0f;
        }
        if (size.Y > 0f) pos = Transform.LocalPosition + new Vector3(0f, -a * speed, 0f);
        else if (size.X > 0f) pos = Transform.LocalPosition + new Vector3(a * speed, 0f, 0f);
        else return;
        Apply();
    }

    bool PointerInside(InputState input)
    {
        float x = input.MousePosition.X / Math.Max(1, input.ScreenWidth), y = input.MousePosition.Y / Math.Max(1, input.ScreenHeight);
        return boundary.X <= x && x <= boundary.Z && boundary.Y <= y && y <= boundary.W;
    }

    void LeaveBoundary()
    {
        // Only the scroll that raised the shared flag may lower it; idle ones come through here
        // every frame.
        if (!thisScrollingInBoundary) return;
        thisScrollingInBoundary = false;
        scrollingInBoundary = false;
    }

    /// <summary>Recomputes the range from the visible renderers under the object and puts it back at its start.</summary>
    [MessageReceiver]
    public void AutoCalculateSize()
    {
        doAutoCalcSize = false;
        lastAutoCalcChecksum = ScreenChecksum;
        // The content must be measured from its starting place, or the present scroll would count
        // as overhang.
        ResetScroll();
        var b = new Bounds(Transform.Position, Transform.Position);
        foreach (var r in GameObject.GetComponentsInChildren<Renderer>())
            if (r.Enabled) b = b.Encapsulate(r.bounds);
        var cam = MUI_Input.pCamera;
        Vector2 view = cam ? GetFrustrumSizeAt(cam!) : Vector2.Zero;
        var c = cam ? cam!.Transform.Position : Vector3.Zero;
        float unit = MUI_data.scale;
        // An axis authored with size 0 stays locked. Content above the view sets how far the
        // object may go down (sizeMin), content below it how far up (sizeMax).
        sizeMin.Y = orgSize.Y != 0f ? Overhang(b.Max.Y - (c.Y + view.Y / 2f), unit) : 0f;
        sizeMax.Y = orgSize.Y != 0f ? Overhang(c.Y - view.Y / 2f - b.Min.Y, unit) : 0f;
        sizeMin.X = orgSize.X != 0f ? Overhang(b.Max.X - (c.X + view.X / 2f), unit) : 0f;
        sizeMax.X = orgSize.X != 0f ? Overhang(c.X - view.X / 2f - b.Min.X, unit) : 0f;
        var world = Transform.LossyScale;
        // Clamp multiplies by the local scale, so dividing by the world scale here leaves the
        // range in the parent's units.
        sizeMin /= new Vector2(world.X, world.Y);
        sizeMax /= new Vector2(world.X, world.Y);
        center = orgPos;
        size = sizeMin + sizeMax;
        // ResetScroll builds center from startOffset; an old offset would shift the measured
        // range.
        startOffset = Vector2.Zero;
        ResetScroll();
    }

    // Content beyond the view may be pulled in; past half an interface unit it gets one unit of margin.
    static float Overhang(float beyond, float unit) => beyond <= 0f ? 0f : beyond > unit / 2f ? beyond + unit : beyond;

    /// <summary>Scrolls so that the world point lies in the interface camera's view.</summary>
    public void EnsureVisible(Vector3 point)
    {
        var cam = MUI_Input.pCamera;
        if (!cam) return;
        var view = GetFrustrumSizeAt(cam!);
        var c = cam!.Transform.Position;
        float top = c.Y + view.Y / 2f;
        var bar = titleBarOver ? titleBarOver!.GetComponent<Renderer>() : null;
        if (bar) top = MathF.Min(top, bar!.bounds.Min.Y);
        float dy = point.Y > top ? top - point.Y : point.Y < c.Y - view.Y / 2f ? c.Y - view.Y / 2f - point.Y : 0f;
        float dx = point.X > c.X + view.X / 2f ? c.X + view.X / 2f - point.X : point.X < c.X - view.X / 2f ? c.X - view.X / 2f - point.X : 0f;
        if (dx * dx + dy * dy < 1e-10f) return;
        float s = MUI_data.scale;
        pos = Transform.LocalPosition + new Vector3(dx, dy, 0f) / s;
        float lowEnd = center.Y - sizeMin.Y * Transform.LocalScale.Y;
        // Moving down to within 2 units of the low end goes all the way: with lowEnd 0, a target
        // of 1.5 becomes 0.
        if (dy / s < 0f && pos.Y < lowEnd + 2f) pos.Y = lowEnd;
        Apply();
    }
}
