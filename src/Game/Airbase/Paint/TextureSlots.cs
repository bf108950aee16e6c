using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>Packaged textures "prefix + id" loaded on first use into a fixed table; ids outside it stay empty.</summary>
internal sealed class TextureSlots
{
    readonly string prefix;
    readonly Texture2D?[] slots;
    readonly bool[] tried;

    public TextureSlots(string prefix, int count)
    {
        this.prefix = prefix;
        slots = new Texture2D?[count];
        tried = new bool[count];
    }

    public Texture2D? Get(int id)
    {
        if (id < 0 || id >= slots.Length) return null;
        if (!tried[id])
        {
            tried[id] = true;
            slots[id] = Assets.Load<Texture2D>(prefix + id);
        }
        return slots[id];
    }

    /// <summary>Puts a stand-in into an empty slot, so the id is not looked for again.</summary>
    public Texture2D? Substitute(int id, Texture2D? texture)
    {
        if (id >= 0 && id < slots.Length)
        {
            tried[id] = true;
            slots[id] ??= texture;
        }
        return texture;
    }
}
