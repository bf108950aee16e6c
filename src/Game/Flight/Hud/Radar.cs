using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The markers of a mission scene: while this component is in the scene, units that join the radar get a
/// marker of their party's colour (an objective's colour when they are one). A scene whose radar is off
/// shows none. Installs itself as the flight services' radar and hands the slot back when it goes.
/// </summary>
public sealed partial class Radar : Component, IRadar
{
    /// <summary>Whether this scene shows markers.</summary>
    public bool on = true;

    /// <summary>The packaged marker template.</summary>
    public const string TemplateId = "RadarSymbol";

    static readonly Logger log = Log.For("Flight");
    IRadar? previous;

    /// <summary>The colours by party (none, friend, enemy, all), then the same for objectives; alpha carries health.</summary>
    public static readonly Color[] c =
    {
        new(0.2f, 0.4f, 1f, 0f), new(0.1f, 0.6f, 0.1f, 0f), new(0.6f, 0.15f, 0.15f, 0f), new(0.1f, 0.1f, 0.1f, 0f),
        new(1f, 1f, 1f, 1f), new(0.2f, 0.6f, 1f, 0f), new(1f, 0.6f, 0f, 0f), new(0.1f, 0.1f, 0.1f, 0f),
    };

    /// <summary>Set from the newest radar's <see cref="on"/>: markers are refused while it is set.</summary>
    public static bool radarOff { get => State.radarOff; set => State.radarOff = value; }

    protected override void Awake()
    {
        radarOff = !on;
        previous = FlightServices.Radar;
        FlightServices.Radar = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(FlightServices.Radar, this)) FlightServices.Radar = previous!;
    }

    void IRadar.Add(Transform target, eParty party, eRadarType type, bool isObjective) => Add(target, party, type, isObjective);

    /// <summary>Gives the unit on <paramref name="t"/> its marker, as a child at its position.</summary>
    public static void Add(Transform t, eParty party, eRadarType type, bool isObjective)
    {
        if (party < eParty.friend || radarOff) return;
        var template = State.template ??= Templates.Get(TemplateId);
        if (template == null) return;
        var marker = Mark(template, t);
        if (marker == null) return;
        // The marker's only receiver is its symbol: called directly, with no boxed argument.
        if (marker.GetComponent<RadarSymbol>() is not { } symbol) return;
        symbol.SetColor(ColorOf(party, isObjective));
        symbol.SetType(type);
        symbol.SetObjective(isObjective);
    }

    /// <summary>The row of the colour table for a party and objective flag.</summary>
    public static Color ColorOf(eParty party, bool isObjective) => c[(int)party + (isObjective ? 4 : 0)];

    internal static void Note(string line) => log.Debug(line);
}
