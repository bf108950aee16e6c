using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The packaged plane templates ("Planes/" + id) and their lists per nation. Ids from saves or the network
/// resolve only to these; anything else falls back, with a log line, to the nation's default plane.
/// Base templates (names beginning with "_") are not planes of the catalogue.
/// </summary>
public static class PlaneCatalog
{
    public const string Folder = "Planes/";
    static readonly Logger log = Log.For("Flight");
    static Dictionary<string, PlaneListing>? listings;
    static readonly Dictionary<string, PlaneInfo> infos = new(StringComparer.OrdinalIgnoreCase);

    internal static void Reset()
    {
        listings = null;
        infos.Clear();
    }

    static Dictionary<string, PlaneListing> Listings => listings ??= ReadListings();

    static Dictionary<string, PlaneListing> ReadListings()
    {
        var map = new Dictionary<string, PlaneListing>(StringComparer.OrdinalIgnoreCase);
        foreach (var templateId in Templates.Ids)
        {
            if (!templateId.StartsWith(Folder, StringComparison.OrdinalIgnoreCase)) continue;
            var id = templateId[Folder.Length..];
            if (id.Length == 0 || id.StartsWith('_') || id.Contains('/')) continue;
            var template = Templates.Get(templateId);
            if (template == null) continue;
            map[id] = ReadListing(template);
        }
        return map;
    }

    static PlaneListing ReadListing(Template t)
    {
        var listing = new PlaneListing();
        if (Enum.TryParse<eNation>(t.RootField(nameof(PlaneListing), "nation"), true, out var nation)) listing.nation = nation;
        if (Enum.TryParse<PlaneGroup>(t.RootField(nameof(PlaneListing), "group"), true, out var group)) listing.group = group;
        if (int.TryParse(t.RootField(nameof(PlaneListing), "order"), out var order)) listing.order = order;
        listing.requiresConfig = t.RootField(nameof(PlaneListing), "requiresConfig") ?? "";
        return listing;
    }

    /// <summary>Every plane id of the catalogue, in their canonical spelling.</summary>
    public static IEnumerable<string> AllIds => Listings.Keys.Select(Canonical).Order(StringComparer.Ordinal);

    static string Canonical(string id) => Templates.Get(Folder + id)?.Id[Folder.Length..] ?? id;

    public static bool Exists(string? id) => !string.IsNullOrEmpty(id) && Listings.ContainsKey(id);

    /// <summary>The packaged plane of that id, or the nation's default plane with a log line.</summary>
    public static string Resolve(string? id, eNation nation)
    {
        if (Exists(id)) return Canonical(id!);
        var fallback = DefaultPlane(nation);
        log.Warn($"Unknown plane '{id}'; using the default plane '{fallback}' of nation {nation}.");
        return fallback;
    }

    static IEnumerable<string> Group(eNation nation, PlaneGroup group) =>
        Listings.Where(p => p.Value.nation == nation && p.Value.group == group).OrderBy(p => p.Value.order).Select(p => Canonical(p.Key));

    /// <summary>The nation's first starter plane.</summary>
    public static string DefaultPlane(eNation nation) =>
        Group(nation, PlaneGroup.Starter).FirstOrDefault() ?? Group(eNation.us, PlaneGroup.Starter).First();

    public static IReadOnlyList<string> Starters(eNation nation) => Group(nation, PlaneGroup.Starter).ToList();

    /// <summary>The nation's four token planes in the order of the token table.</summary>
    public static IReadOnlyList<string> TokenPlanes(eNation nation) => Group(nation, PlaneGroup.Token).ToList();

    /// <summary>The shop additions whose configuration switch (if any) is on.</summary>
    public static IReadOnlyList<string> ShopAdditions(eNation nation) => Listings
        .Where(p => p.Value.nation == nation && p.Value.group == PlaneGroup.Shop && Sold(p.Value))
        .OrderBy(p => p.Value.order).Select(p => Canonical(p.Key)).ToList();

    static bool Sold(PlaneListing l) => l.requiresConfig.Length == 0 || GameConfig.GetConfigValueAsBool(l.requiresConfig);

    /// <summary>The nation's shop: starters, additions and token planes in rising price.</summary>
    public static IReadOnlyList<string> ShopList(eNation nation) =>
        Starters(nation).Concat(ShopAdditions(nation)).Concat(TokenPlanes(nation)).OrderBy(id => Info(id).Price).ToList();

    /// <summary>The kamikaze token plane.</summary>
    public static string KamikazePlane => Listings.Where(p => p.Value.group == PlaneGroup.Kamikaze).Select(p => Canonical(p.Key)).First();

    /// <summary>The data of one plane, read once from an instance of its template (needs a running engine).</summary>
    public static PlaneInfo Info(string id)
    {
        id = Resolve(id, eNation.us);
        if (infos.TryGetValue(id, out var known)) return known;
        var go = Templates.Instantiate(Folder + id, new Vector3(0f, -10000f, 0f), Quaternion.Identity)
            ?? throw new InvalidOperationException($"Plane template '{id}' cannot be built.");
        try
        {
            var info = Read(id, go.GetComponent<PlaneBody>()!, go.GetComponent<Hull>()!);
            infos[id] = info;
            return info;
        }
        finally { GameObject.DestroyImmediate(go); }
    }

    static PlaneInfo Read(string id, PlaneBody body, Hull hull)
    {
        var listing = Listings[id];
        var bombBay = body.GetComponent<IBombBay>();
        var perLoadout = new int[bombBay?.loadoutCount ?? 0];
        for (int i = 0; i < perLoadout.Length; i++) perLoadout[i] = body.GetFuel(i);
        return new PlaneInfo(id, body.myName, listing.nation, listing.group, body.price, body.premiumOnly, hull.maxHP,
            body.pilotType.ToArray(), body.maxSpeed, body.climbAngle, body.turnSpeed, body.GetFuel(-1), perLoadout);
    }
}
