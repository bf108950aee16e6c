using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>The paint texture's size in texels, shared by the painted-material generator and the paint editor.</summary>
public static class ColorsList
{
    public const int DefaultRes = 512;

    sealed class Store
    {
        public int res = DefaultRes;
    }

    public static int res
    {
        get => Runtime.Context<Store>().res;
        set => Runtime.Context<Store>().res = value;
    }
}
