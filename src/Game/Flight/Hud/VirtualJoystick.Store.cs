using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

partial class VirtualJoystick
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Vector3 axis;
    }

    static Store State => Runtime.Context<Store>();
}
