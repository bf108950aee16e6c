using Skyrift.Engine;

namespace Skyrift.Core;

static partial class MessageBoxLink
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public IMessageBox? current;
    }

    static Store State => Runtime.Context<Store>();
}
