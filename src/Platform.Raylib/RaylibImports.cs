using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.InteropServices;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// Makes the call stub of every Raylib function this backend calls while the window opens. Quickly compiled
/// code calls a native function straight through its bound address; when the runtime later recompiles a hot
/// method optimised, a call it judges rare goes through the function's stub instead, and the stub's first call
/// binds the function from its library again, which makes the library's name as a string (40 bytes for
/// "raylib", in whichever frame that first call falls). A stub made here is the one those calls use.
/// </summary>
internal static class RaylibImports
{
    static readonly Logger log = Log.For("Raylib");
    static readonly Assembly bindings = typeof(Raylib_cs.Raylib).Assembly;

    /// <summary>The native functions this assembly's code reaches in the bindings, through their own wrappers too.</summary>
    public static IReadOnlyCollection<MethodInfo> Called()
    {
        var imports = new HashSet<MethodInfo>();
        var wrappers = new HashSet<MethodBase>();
        var pending = new Stack<MethodBase>(Referenced(typeof(RaylibImports).Module));
        while (pending.TryPop(out var method))
        {
            if (method is MethodInfo import && method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)) imports.Add(import);
            else if (wrappers.Add(method))
                foreach (var called in IlCalls.Of(method))
                    if (called.DeclaringType?.Assembly == bindings) pending.Push(called);
        }
        return imports;
    }

    // Every call into another assembly names a member reference in the caller's metadata: those on the bindings'
    // types are all this assembly can call there, without reading a method body of ours.
    static unsafe List<MethodBase> Referenced(Module module)
    {
        var found = new List<MethodBase>();
        if (!module.Assembly.TryGetRawMetadata(out byte* blob, out int length)) return found;
        var reader = new MetadataReader(blob, length);
        foreach (var handle in reader.MemberReferences)
        {
            var reference = reader.GetMemberReference(handle);
            if (reference.GetKind() != MemberReferenceKind.Method || reference.Parent.Kind != HandleKind.TypeReference) continue;
            var type = reader.GetTypeReference((TypeReferenceHandle)reference.Parent);
            if (reader.GetString(type.Namespace) == typeof(Raylib_cs.Raylib).Namespace && module.ResolveMethod(MetadataTokens.GetToken(handle)) is { } method)
                found.Add(method);
        }
        return found;
    }

    /// <summary>
    /// Makes every stub; one whose library or function is not on this system (the bindings' wrappers reach other
    /// systems' C libraries too) is left to fail where it would be called. Returns how many were made.
    /// </summary>
    public static int Prepare()
    {
        int made = 0;
        foreach (var import in Called())
        {
            try
            {
                Marshal.Prelink(import);
                made++;
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                log.Debug($"No call stub for '{import.Name}': {ex.GetType().Name}.");
            }
        }
        return made;
    }
}
