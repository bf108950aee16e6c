using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skyrift.Engine.Raylib;

namespace Skyrift.Tests.Raylib;

/// <summary>
/// The window backend's Raylib functions have their call stubs made before the first frame: a call that an
/// optimised recompile sends through the stub allocates nothing, in whichever frame it first comes.
/// </summary>
[Collection(MeasuresAllocations.Name)]
public unsafe class RaylibImportsTests
{
    [Fact]
    public void EveryFunctionTheBackendCallsIsFoundAndNoOther()
    {
        var called = RaylibImports.Called().Select(m => m.Name).ToHashSet();
        // The input poll's, the rare branches' (the pointer shown again or put back), one reached only through the
        // bindings' string wrapper (the window's title), a property's and one of the low-level drawing class.
        Assert.Superset(new HashSet<string> { "GetKeyPressed", "GetCharPressed", "IsKeyDown", "ShowCursor", "HideCursor",
            "SetMousePosition", "InitWindow", "WindowShouldClose", "EnableShader" }, called);
        var initWindow = RaylibImports.Called().Single(m => m.Name == "InitWindow");
        Assert.NotEqual(typeof(string), initWindow.GetParameters()[2].ParameterType);
        Assert.DoesNotContain("GetGamepadButtonPressed", called);
        Assert.DoesNotContain("DrawCircle", called);
        Assert.All(RaylibImports.Called(), m => Assert.Equal(typeof(Raylib_cs.Raylib).Assembly, m.DeclaringType!.Assembly));
    }

    [Fact]
    public void AfterThePreparationAStubCallAllocatesNothing()
    {
        var raylib = RaylibImports.Called().Count(m => m.GetCustomAttribute<DllImportAttribute>()!.Value == Raylib_cs.Raylib.NativeLibName);
        Assert.True(RaylibImports.Prepare() >= raylib, "every function of the window library has its stub");
        // Calls through the function's own entry, as optimised code makes them; each is the first in the process.
        // Counted once, not at the fewest of several tries: the stub is made only once.
        long backend = Counted(() => ((delegate*<int>)&Raylib_cs.Raylib.GetKeyPressed)())
            + Counted(() => ((delegate*<int>)&Raylib_cs.Raylib.GetCharPressed)())
            + Counted(() => ((delegate*<int, CBool>)&Raylib_cs.Raylib.IsGamepadAvailable)(0))
            + Counted(() => ((delegate*<float>)&Raylib_cs.Raylib.GetMouseWheelMove)());
        long other = Counted(() => ((delegate*<int>)&Raylib_cs.Raylib.GetGamepadButtonPressed)());
        Assert.True(backend == 0, $"{backend} bytes in the backend's first stub calls");
        Assert.True(other > 0, "a function the backend never calls makes its stub at its first call, and the count sees it");
    }

    static long Counted(Action call)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        call();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
