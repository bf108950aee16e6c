using Skyrift.Engine;

namespace Skyrift.Menus;

partial class Message
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Message? inst;
    }

    static Store State => Runtime.Context<Store>();
}
