using Skyrift.Engine;

namespace Skyrift.Flight;

partial class RadarSymbol
{
    /// <summary>The class-level values of one engine: the quad all markers share.</summary>
    sealed class Store
    {
        public Mesh? mesh;
    }

    static Store State => Runtime.Context<Store>();
}
