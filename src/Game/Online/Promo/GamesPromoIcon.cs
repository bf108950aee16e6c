using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The start menu's rotating promotion icon: every 3 seconds the next game's icon, then the default picture
/// (the texts under the icon), with a row of dots telling which one shows.
/// </summary>
public sealed class GamesPromoIcon : Component
{
    public const int maxPoints = 6;
    public const float showIconTime = 3.0f;

    public GameObject? newLabel, gameIcon, point0, point1;
    public List<GameObject?> textsUnderIcon = new();

    readonly List<(GameObject Off, GameObject On)> points = new();
    List<GameInfo>? games;
    int index = -1;
    float shownAt;

    public int shownIndex => index;
    public int pointCount => points.Count;

    /// <summary>Whether dot k shows its lit copy.</summary>
    public bool IsLit(int k) => points[k].On.ActiveSelf;

    protected override void Start()
    {
        newLabel?.SetActive(false);
        gameIcon?.SetActive(false);
        foreach (var t in textsUnderIcon) t?.SetActive(false);
        point0?.SetActive(false);
        point1?.SetActive(false);
        GamesPromoConfig.GetGames();
    }

    protected override void Update()
    {
        if (games == null)
        {
            // Without a catalogue the icon would be an empty button leading to an endless "Loading".
            if (GamesPromoConfig.NoCatalogue) GameObject.SetActive(false);
            if (GamesPromoConfig.GetGames() is not { } loaded) return;
            games = loaded;
            newLabel?.SetActive(GamesPromoConfig.GetNewGameID().Length > 0);
            foreach (var g in games) PromoPictures.Get(g.iconFile);
            MakePoints(Math.Min(games.Count + 1, maxPoints));
            Show(-1);
            return;
        }
        if (Time.unscaledTime - shownAt <= showIconTime) return;
        int next = index + 1 < games.Count ? index + 1 : -1;
        if (next >= 0 && !PromoPictures.Done(games[next].iconFile)) return;
        Show(next);
    }

    // Dot k of n sits at x1 - (n/2 - 1/2) s + k s, centred on the lit template.
    void MakePoints(int n)
    {
        if (point0 == null || point1 == null) return;
        float x1 = point1.Transform.LocalPosition.X, s = point0.Transform.LocalPosition.X - x1;
        for (int k = 0; k < n; k++)
        {
            var at = point1.Transform.LocalPosition with { X = x1 - (n / 2f - 0.5f) * s + k * s };
            points.Add((Copy(point0, at), Copy(point1, at)));
        }
    }

    static GameObject Copy(GameObject template, Vector3 at)
    {
        var copy = GameObject.Instantiate(template, template.Transform.Parent);
        copy.Transform.LocalPosition = at;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        return copy;
    }

    void Show(int i)
    {
        index = i;
        shownAt = Time.unscaledTime;
        int n = points.Count;
        for (int k = 0; k < n; k++)
        {
            bool lit = k == i + 1 || (k == n - 1 && i + 1 >= n);
            points[k].On.SetActive(lit);
            points[k].Off.SetActive(!lit);
        }
        foreach (var t in textsUnderIcon) t?.SetActive(i == -1);
        gameIcon?.SetActive(i >= 0);
        if (i >= 0 && games != null) PromoPictures.Show(gameIcon?.GetComponent<Renderer>(), games[i].iconFile);
    }
}
