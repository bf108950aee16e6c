namespace Skyrift.Engine;

public sealed partial class Runtime
{
    // One list per phase of the components whose class has work in it, so a frame does not step through
    // every renderer and collider three times.
    readonly PhaseList fixedList = new(PhaseCalls.FixedUpdate), updateList = new(PhaseCalls.Update), lateList = new(PhaseCalls.LateUpdate);
    int behavioursVersion;

    // Calls one per-frame method on every started, enabled component; no delegate per call, so no garbage.
    void RunPhase(FramePhase phase)
    {
        var list = phase switch { FramePhase.FixedStep => fixedList, FramePhase.Update => updateList, _ => lateList };
        var items = Snapshot(list);
        for (int i = 0; i < list.Count; i++)
        {
            var c = items[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case FramePhase.FixedStep: c.FixedUpdate(); break;
                    case FramePhase.Update: c.Update(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception ex) when (!Options.RethrowExceptions)
            {
                log.Error($"{phase} of {c} failed in scene '{Scenes.ActiveSceneName}' at frame {Time.FrameCount}: {ex}");
            }
        }
    }

    // The per-frame lists see the components that existed when the phase began, by class order, then creation order.
    // Each array is kept and refilled when components come or go, so a unit's death or a new wreck costs no garbage.
    Component[] Snapshot(PhaseList list)
    {
        if (list.Version == behavioursVersion) return list.Items;
        int previous = list.Count, count = 0;
        foreach (var c in behaviours)
        {
            if ((c.PhaseWork & list.Call) == 0) continue;
            if (count == list.Items.Length) Array.Resize(ref list.Items, Math.Max(behaviours.Count, list.Items.Length * 2));
            list.Items[count++] = c;
        }
        // Let go of components that have left, so they can be collected.
        if (previous > count) Array.Clear(list.Items, count, previous - count);
        list.Items.AsSpan(0, count).Sort(ByOrder);
        (list.Count, list.Version) = (count, behavioursVersion);
        return list.Items;
    }

    sealed class PhaseList(PhaseCalls call)
    {
        public readonly PhaseCalls Call = call;
        public Component[] Items = Array.Empty<Component>();
        public int Count;
        public int Version = -1;
    }
}
