using Skyrift.Engine;

namespace Skyrift.Scenes;

/// <summary>Pictures the hangar makes in code: the crew-role symbols in four rows (top to bottom fighter pilot, bomber pilot, gunner, bombardier).</summary>
public static class HangarPictures
{
    const int Cell = 32;

    sealed class Store
    {
        public Material? material;
    }

    public static Material RoleSymbols()
    {
        var s = Runtime.Context<Store>();
        if (s.material != null) return s.material;
        var t = new Texture2D(Cell, Cell * 4, TextureFormat.RGBA32, false) { name = "crew roles" };
        var colours = new[] { new Color(0.35f, 0.6f, 0.95f), new Color(0.45f, 0.8f, 0.4f), new Color(0.95f, 0.6f, 0.25f), new Color(0.9f, 0.3f, 0.3f) };
        for (int role = 0; role < 4; role++)
            for (int y = 0; y < Cell; y++)
                for (int x = 0; x < Cell; x++)
                {
                    // Row 0 (the fighter pilot) is the top quarter: texels count from the bottom.
                    int ty = (3 - role) * Cell + y;
                    bool mark = Symbol(role, x - Cell / 2 + 0.5f, y - Cell / 2 + 0.5f);
                    t.SetPixel(x, ty, mark ? colours[role] : Color.Clear);
                }
        t.Apply();
        return s.material = new Material("UnlitTransparent") { mainTexture = t, mainTextureScale = new System.Numerics.Vector2(1f, 0.25f) };
    }

    // A wing for pilots (a thinner one for the bomber pilot), a ring for the gunner, a drop for the bombardier.
    static bool Symbol(int role, float x, float y) => role switch
    {
        0 => MathF.Abs(y) < 3f + MathF.Abs(x) * 0.2f && MathF.Abs(x) < 14f,
        1 => MathF.Abs(y) < 2f && MathF.Abs(x) < 14f || MathF.Abs(x) < 3f && MathF.Abs(y) < 10f,
        2 => x * x + y * y < 169f && x * x + y * y > 64f,
        _ => x * x + (y + 3f) * (y + 3f) < 64f || MathF.Abs(x) < 10f - (y - 5f) && y > 3f && y < 13f && MathF.Abs(x) < (13f - y) * 0.8f,
    };
}
