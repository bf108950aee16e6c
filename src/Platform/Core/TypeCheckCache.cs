namespace Skyrift.Engine;

/// <summary>
/// The runtime keeps the answers of its type checks (an <c>is T</c> on a generic T, a store into an array of a
/// base type) in one table for the whole process, which doubles whenever a neighbourhood of its slots is full, up
/// to 4,096 answers. Its last doubling makes a 98,352-byte array on whatever thread met the full slots, and in
/// some runs (where the types' addresses crowd the slots) that is a frame in flight, when a wave's new pilot asks
/// for its bays or a kill's list is compacted. Asking enough questions never asked before while a scene loads
/// makes it reach that size then; at its size it replaces old answers and allocates nothing. The table never
/// shrinks, so an engine fills it at its first flight load only.
/// </summary>
public static class TypeCheckCache
{
    // Four times the table's most answers, so that it reaches its size whatever size it had.
    const int Questions = 4 * 4096;

    /// <summary>The running engine's first call fills the table (12-25 ms); later ones return 0 at once.</summary>
    public static int FillOnce()
    {
        var filled = Runtime.Context<Filled>();
        if (filled.Done) return 0;
        filled.Done = true;
        return Fill();
    }

    sealed class Filled
    {
        public bool Done;
    }

    /// <summary>Asks the runtime's own types against its interfaces until <see cref="Questions"/> checks were made; returns how many.</summary>
    public static int Fill()
    {
        var types = typeof(object).Assembly.GetTypes();
        int asked = 0;
        foreach (var target in types)
        {
            if (!target.IsInterface || target.ContainsGenericParameters) continue;
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters || type.IsPointer || type.IsByRef) continue;
                target.IsAssignableFrom(type);
                if (++asked == Questions) return asked;
            }
        }
        return asked;
    }
}
