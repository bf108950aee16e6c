namespace Skyrift.Core;

public sealed partial class NationSave
{
    /// <summary>The owned planes a training mission put aside, or null when the record holds none.</summary>
    public PlayerPlane?[]? keptPlanes;
    public IPilot?[]? keptPilots;

    // Plane count, planes, pilot count, pilots, '~'-separated. An unusable field leaves the record's own planes
    // in place and is listed; the record's text goes to its backup with it.
    void ReadKeptAside(string block)
    {
        var f = new RecordFields(block, '~');
        if (!f.TryInt(0, out int n) || n <= 0 || n > f.Count - 2 || !f.TryInt(1 + n, out int m) || m < 0 || m > f.Count - 2 - n)
        {
            Problems.Add("planes kept aside for training unreadable");
            return;
        }
        var planes = Enumerable.Range(0, n).Select(k => ReadPlane(f.Text(1 + k), "kept plane " + k)).ToArray();
        if (planes.All(p => p == null))
        {
            Problems.Add("planes kept aside for training unreadable");
            return;
        }
        keptPlanes = planes;
        keptPilots = m > 0 ? Enumerable.Range(0, m).Select(k => ReadPilot(f.Text(2 + n + k), "kept pilot " + k)).ToArray() : null;
    }
}
