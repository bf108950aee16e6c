using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>A packaged preset paint: the template "COLOR_PLANE/PColor_" + paint id carries one.</summary>
public sealed class PlaneColorSetupGO : Component
{
    public PlaneColorSetup cSetup = new();
}
