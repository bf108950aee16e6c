using System.Numerics;

namespace Skyrift.Menus;

/// <summary>
/// Where the language chooser puts its buttons: row n, for n offered languages, holds the n buttons in the
/// configuration's order and then the back button, in thirds of the chooser's half-width and half-height from
/// its centre. Full lines hold the widest width of the row; the last line's few are centred.
/// </summary>
public static class LanguagePositions
{
    public const int Rows = 18;
    static readonly float[] Three = { -2.1f, 0f, 2.1f };

    public static readonly Vector2[][] langPositions = Build();

    static Vector2[][] Build()
    {
        var rows = new Vector2[Rows][];
        rows[0] = new[] { new Vector2(0f, 2f) };
        float[] backY = { 0f, 0.65f, -0.6f, -1.85f };
        for (int n = 1; n <= 3; n++)
            rows[n] = Enumerable.Range(0, n).Select(i => new Vector2(0f, 2f - 1.25f * i)).Append(new Vector2(0f, backY[n])).ToArray();
        for (int n = 4; n <= 6; n++)
            rows[n] = Lines(n, new[] { -1.1f, 1.1f }, 2f, n == 4 ? new Vector2(0f, -0.6f) : new Vector2(0f, -1.85f));
        for (int n = 7; n <= 9; n++) rows[n] = Lines(n, Three, 2f, new Vector2(0f, -1.85f));
        for (int n = 10; n <= 12; n++) rows[n] = Lines(n, Three, 2.5f, new Vector2(0f, -2.6f));
        for (int n = 13; n <= 15; n++) rows[n] = Lines(n, Three, 2.5f, new Vector2(0f, -3.85f));
        rows[16] = Lines(15, Three, 2.5f, null).Append(new Vector2(-2.1f, -3.75f)).Append(new Vector2(2.1f, -3.75f)).ToArray();
        rows[17] = Lines(15, Three, 2.5f, null).Append(new Vector2(-2.1f, -3.75f)).Append(new Vector2(0f, -3.75f)).Append(new Vector2(2.1f, -3.75f)).ToArray();
        return rows;
    }

    // Full lines of the columns from the top down every 1.25, a centred last line for the rest, then the back button.
    static Vector2[] Lines(int n, float[] columns, float top, Vector2? back)
    {
        var list = new List<Vector2>();
        int full = n / columns.Length * columns.Length;
        for (int i = 0; i < full; i++) list.Add(new Vector2(columns[i % columns.Length], top - 1.25f * (i / columns.Length)));
        float y = top - 1.25f * (full / columns.Length);
        list.AddRange(Centred(n - full).Select(x => new Vector2(x, y)));
        if (back is { } b) list.Add(b);
        return list.ToArray();
    }

    static float[] Centred(int count) => count switch
    {
        1 => new[] { 0f },
        2 => new[] { -1.1f, 1.1f },
        3 => Three,
        _ => Array.Empty<float>(),
    };
}
