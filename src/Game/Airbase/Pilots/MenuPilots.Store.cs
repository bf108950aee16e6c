using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Airbase;

public sealed partial class MenuPilots
{
    sealed class Store
    {
        public MenuPilots? instance;
    }

    /// <summary>The scene's roster, set when it comes into being.</summary>
    public static MenuPilots? instance { get => Runtime.Context<Store>().instance; private set => Runtime.Context<Store>().instance = value; }

    /// <summary>Card spacing in interface units.</summary>
    public static readonly Vector3 buttonSize = new(3.6f, 3.2f, 0f);
}
