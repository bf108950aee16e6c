using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The packaged plane templates ("Planes/" + id) and their lists per nation. Ids from saves or the network
/// resolve only to these; anything else falls back, with a log line, to the nation's default plane.
/// Base templates (names beginning with "_") and squadrons, which share the folder, are not planes of the catalogue.
/// </summary>
public static partial class PlaneTemplates
{
    public const string Folder = "Planes/";
    static readonly Logger log = Log.For("Flight");
    static Dictionary<string, PlaneListing>? listings { get => State.listings; set => State.listings = value; }
    static Dictionary<string, PlaneInfo> infos => State.infos;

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
            // Squadrons share the folder; only a plane body makes a plane.
            if (template != null && template.HasRootComponent(nameof(PlaneBody))) map[template.Id[Folder.Length..]] = ReadListing(template);
        }
        return map;
    }

    static PlaneListing ReadListing(Template t)
    {
        var listing = new PlaneListing();
        string? Field(string name) => t.RootField(nameof(PlaneListing), name);
        if (Enum.TryParse<eNation>(Field("nation"), true, out var nation)) listing.nation = nation;
        if (Enum.TryParse<PlaneGroup>(Field("group"), true, out var group)) listing.group = group;
        if (int.TryParse(Field("order"), out var order)) listing.order = order;
        listing.requiresConfig = Field("requiresConfig") ?? "";
        return listing;
    }

    /// <summary>Every plane id of the catalogue.</summary>
    public static IEnumerable<string> AllIds => Listings.Keys.Order(StringComparer.Ordinal);

    public static bool Exists(string? id) => !string.IsNullOrEmpty(id) && Listings.ContainsKey(id);

    static string Canonical(string id) => Listings.Keys.First(k => string.Equals(k, id, StringComparison.OrdinalIgnoreCase));

    /// <summary>The packaged plane of that id in its own spelling, or the nation's default plane with a log line.</summary>
    public static string Resolve(string? id, eNation nation)
    {
        if (Exists(id)) return Canonical(id!);
        var fallback = DefaultPlane(nation);
        log.Warn($"Unknown plane '{id}'; using the default plane '{fallback}' of nation {nation}.");
        return fallback;
    }

    /// <summary>
    /// Builds the plane of an id from a save or the network: only a packaged plane, else the nation's default;
    /// null (logged by the template loader) when even that template cannot be built.
    /// </summary>
    public static PlaneBody? Spawn(string? id, eNation nation, Vector3 position, Quaternion rotation) =>
        Templates.Instantiate(Folder + Resolve(id, nation), position, rotation)?.GetComponent<PlaneBody>();

    /// <summary>Where a plane stands in the lists; none for an unknown id.</summary>
    public static PlaneListing? Listing(string id) => Listings.GetValueOrDefault(id);

    static IEnumerable<string> Group(eNation nation, PlaneGroup group) =>
        Listings.Where(p => p.Value.nation == nation && p.Value.group == group).OrderBy(p => p.Value.order).Select(p => p.Key);

    /// <summary>The nation's first starter plane (the British one for no nation).</summary>
    public static string DefaultPlane(eNation nation) =>
        Group(nation, PlaneGroup.Starter).FirstOrDefault() ?? Group(eNation.en, PlaneGroup.Starter).First();

    public static IReadOnlyList<string> Starters(eNation nation) => Group(nation, PlaneGroup.Starter).ToList();

    /// <summary>The nation's four token planes in the order of the token table.</summary>
    public static IReadOnlyList<string> TokenPlanes(eNation nation) => Group(nation, PlaneGroup.Token).ToList();

    /// <summary>The shop additions whose configuration switch (if any) is on.</summary>
    public static IReadOnlyList<string> ShopAdditions(eNation nation) =>
        Group(nation, PlaneGroup.Shop).Where(id => Sold(Listings[id])).ToList();

    static bool Sold(PlaneListing l) => l.requiresConfig.Length == 0 || GameConfig.GetConfigValueAsBool(l.requiresConfig);

    /// <summary>The nation's shop: starters, additions and token planes in rising price.</summary>
    public static IReadOnlyList<string> ShopList(eNation nation) =>
        Starters(nation).Concat(ShopAdditions(nation)).Concat(TokenPlanes(nation)).OrderBy(id => Info(id).Price).ToList();

    /// <summary>The kamikaze token plane.</summary>
    public static string KamikazePlane => Listings.Where(p => p.Value.group == PlaneGroup.Kamikaze).Select(p => p.Key).First();

    /// <summary>What the profile needs of a plane, read once from an instance of its template (needs a running engine).</summary>
    public static PlaneInfo Info(string id)
    {
        id = Resolve(id, eNation.num);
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
        var bombBay = body.GetComponent<IBombBay>();
        var perLoadout = new int[bombBay?.loadoutCount ?? 0];
        for (int i = 0; i < perLoadout.Length; i++) perLoadout[i] = body.GetFuel(i);
        return new PlaneInfo
        {
            PrefabID = id,
            NameKey = body.myName,
            Price = body.price,
            Icon = body.icon,
            MaxHP = hull.maxHP,
            SeatRoles = body.pilotType.ToArray(),
            HasCannon = body.HasCannon(),
            HasCannon20mm = body.GetComponent<IGun20mm>() != null,
            SortieFuelByLoadout = perLoadout,
            SortieFuelWithoutLoadout = body.GetFuel(-1),
        };
    }
}
