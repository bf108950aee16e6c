using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Gives touch phases by comparing the fingers down this frame with those of the previous frame: a new id has
/// begun, a known one has moved or stayed, a missing one has ended (cancelled when the window lost focus).
/// </summary>
internal sealed class TouchTracker
{
    List<(int Id, Vector2 Position)> previous = new();
    List<(int Id, Vector2 Position)> current = new();

    public void Next(IReadOnlyList<(int Id, Vector2 Position)> down, bool focusLost, List<Touch> output)
    {
        current.Clear();
        foreach (var (id, position) in down)
        {
            if (IndexOf(current, id) >= 0) continue;
            current.Add((id, position));
            int before = IndexOf(previous, id);
            if (before < 0) output.Add(new Touch(id, position, TouchPhase.Began));
            else
            {
                var delta = position - previous[before].Position;
                output.Add(new Touch(id, position, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, delta));
            }
        }
        foreach (var (id, position) in previous)
            if (IndexOf(current, id) < 0)
                output.Add(new Touch(id, position, focusLost ? TouchPhase.Canceled : TouchPhase.Ended));
        (previous, current) = (current, previous);
    }

    static int IndexOf(List<(int Id, Vector2 Position)> fingers, int id)
    {
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].Id == id) return i;
        return -1;
    }
}
