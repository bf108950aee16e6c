using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Makes an interface object (a list, a long text, a map) movable by drag and wheel inside limits: an
/// authored range around the starting place, or one computed from the content's renderers against the
/// interface camera's view (<see cref="AutoCalculateSize"/>, also by message). No inertia, no snapping
/// except <see cref="EnsureVisible"/>. Positions are in the parent's coordinates.
/// </summary>
public sealed partial class MUI_Scroll : Component, IScrollArea
{
    static readonly Logger log = Log.For("UI");

    /// <summary>The full scroll range per axis.</summary>
    public Vector2 size = new(0f, 6f);
    /// <summary>The middle of the range, relative to the starting place.</summary>
    public Vector2 startOffset = new(0f, 3f);
    public bool autoCalcSize;
    public float speed = 10f;
    public bool resetOnDisable;
    /// <summary>Divide drag movement by the interface scale.</summary>
    public bool scaleSpeed;
    /// <summary>Scroll only while the pointer is inside <see cref="boundary"/> (left, bottom, right, top; screen fractions).</summary>
    public bool useBoundary;
    public Vector4 boundary = new(0f, 0f, 1f, 1f);
    /// <summary>A bar that covers the top of the view.</summary>
    public GameObject? titleBarOver;

    Vector3 orgPos, orgSize, center, pos;
    Vector2 sizeMin, sizeMax;
    bool initialized, started, thisScrollingInBoundary, doAutoCalcSize;
    int lastAutoCalcChecksum;

    public static int activeScrollsCnt
    {
        get => State.activeScrollsCnt;
        private set => State.activeScrollsCnt = value;
    }

    /// <summary>A scroll area with a boundary is being dragged; the airbase camera does not turn meanwhile.</summary>
    public static bool scrollingInBoundary
    {
        get => State.scrollingInBoundary;
        private set => State.scrollingInBoundary = value;
    }

    public bool IsScrollActive => IsActiveAndEnabled;

    public static bool IsAnyScrollActive() => activeScrollsCnt > 0;

    public static bool IsAnyScrollingInBoundary() => scrollingInBoundary;

    public Vector2 SizeMin => sizeMin;
    public Vector2 SizeMax => sizeMax;
    public Vector3 Center => center;

    protected override void Awake() => DoInit();

    public void DoInit()
    {
        if (initialized) return;
        initialized = true;
        orgSize = new Vector3(size.X, size.Y, 0f);
        size /= 2f;
        sizeMin = sizeMax = size;
        orgPos = Transform.LocalPosition;
        center = new Vector3(orgPos.X + startOffset.X, orgPos.Y + startOffset.Y, orgPos.Z);
    }

    public void ResetScroll()
    {
        DoInit();
        center = new Vector3(orgPos.X + startOffset.X, orgPos.Y + startOffset.Y, orgPos.Z);
        started = true;
        Transform.LocalPosition = orgPos;
        pos = orgPos;
        Apply();
    }

    public void Clamp()
    {
        var s = Transform.LocalScale;
        pos.X = Math.Clamp(pos.X, center.X - sizeMin.X * s.X, Math.Max(center.X - sizeMin.X * s.X, center.X + sizeMax.X * s.X));
        pos.Y = Math.Clamp(pos.Y, center.Y - sizeMin.Y * s.Y, Math.Max(center.Y - sizeMin.Y * s.Y, center.Y + sizeMax.Y * s.Y));
    }

    void Apply()
    {
        Clamp();
        Transform.LocalPosition = pos;
    }

    /// <summary>Re-clamps after the zoom changed the scale.</summary>
    public void UpdateZoom()
    {
        pos = Transform.LocalPosition;
        Apply();
    }

    public void ScrollTo(float x, float y)
    {
        pos = new Vector3(-x, -y, Transform.LocalPosition.Z);
        Apply();
    }

    public void ScrollOffset(float x, float y)
    {
        pos = Transform.LocalPosition + new Vector3(x, y, 0f);
        Apply();
    }

    float Bottom => center.Y + sizeMax.Y * Transform.LocalScale.Y;

    public void ScrollToBottom()
    {
        if (!started) ResetScroll();
        pos.Y = Bottom;
        Apply();
    }

    public bool IsScrolledToBottom() => MathF.Abs(pos.Y - Bottom) < 0.5f;

    public bool IsAllOnScreen() => sizeMax.Y == 0f && center.Y == 0f && pos.Y == 0f;

    public void SetSize(float x, float y)
    {
        DoInit();
        size = new Vector2(x, y) / 2f;
        sizeMin = sizeMax = size;
    }

    public void SetOffset(float x, float y)
    {
        DoInit();
        startOffset = new Vector2(x, y);
        sizeMin = sizeMax = size;
    }

    public void SetSizeMinY(float y) => sizeMin.Y = y;

    public void ResetOrgPos(float x, float y, float z) => orgPos = new Vector3(x, y, z);

    /// <summary>The world width and height an orthographic camera sees.</summary>
    public static Vector2 GetFrustrumSizeAt(Camera camera)
    {
        if (!camera.orthographic) log.Warn("Cam not orthographic");
        float h = 2f * camera.orthographicSize;
        return new Vector2(h * MUI_Screen.width / Math.Max(1, MUI_Screen.height), h);
    }
}
