using System.Numerics;

namespace Skyrift.Engine;

/// <summary>A rectangle of a texture (x, y, width, height in texels, origin bottom left) that an image shows.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Vector4 rect, string name = "")
    {
        this.texture = texture;
        this.rect = rect;
        this.name = name;
    }

    public Texture2D texture { get; }
    public Vector4 rect { get; }
    public string name { get; }

    /// <summary>The whole texture as a sprite.</summary>
    public static Sprite Create(Texture2D texture, string name = "") => new(texture, new Vector4(0, 0, texture.Width, texture.Height), name);

    /// <summary>The rectangle in texture coordinates: (u0, v0, u1, v1).</summary>
    public Vector4 UvRect => new(rect.X / texture.Width, rect.Y / texture.Height, (rect.X + rect.Z) / texture.Width, (rect.Y + rect.W) / texture.Height);
}
