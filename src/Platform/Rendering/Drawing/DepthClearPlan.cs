namespace Skyrift.Engine;

/// <summary>
/// What a camera's clear does with its target's depth, once its draw list is known. Against a freshly cleared
/// depth buffer that no draw writes every test passes, so a camera that clears depth and writes none leaves the
/// clear out and draws without depth: the same picture without a pass over the buffer. The target then owes
/// that clear to a later camera that keeps its depth (clears nothing) and writes some.
/// </summary>
public readonly record struct DepthClearPlan(bool ClearsColor, bool ClearsDepth, bool DrawsWithoutDepth, bool OwedAfter)
{
    /// <param name="owed">An earlier camera on the target left out the depth clear it asked for.</param>
    /// <param name="writesDepth">Some draw of the camera's list writes depth (<see cref="DrawList.WritesDepth"/>).</param>
    public static DepthClearPlan For(CameraClear clear, bool owed, bool writesDepth)
    {
        bool color = clear == CameraClear.SolidColor;
        // Nothing keeps the depth of the cameras before, and an owed clear stands for a cleared buffer.
        bool cleared = clear != CameraClear.Nothing || owed;
        if (!cleared) return new(color, false, false, false);
        if (!writesDepth) return new(color, false, true, true);
        return new(color, true, false, false);
    }
}
