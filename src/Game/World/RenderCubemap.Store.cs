using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class RenderCubemap
{
    sealed class Store { public Cubemap? cubemap; }

    /// <summary>The sky cube map every mission renders into; made once and kept for the run.</summary>
    public static Cubemap? cubemap { get => Runtime.Context<Store>().cubemap; private set => Runtime.Context<Store>().cubemap = value; }
}
