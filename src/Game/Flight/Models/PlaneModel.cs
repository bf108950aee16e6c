using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Builds a plane's low-poly model in code from a few shape values when the plane comes into being: fuselage,
/// wings with moving flaps and ailerons, tailplane with elevators and rudders, engines with propellers and
/// blurred discs, canopy, landing gear, national markings and hidden damage patches. It hands the named bones
/// ("Bones" holds "l_aileron", "rudder_1", "rotor_1", ...) and parts to the <see cref="PlaneBody"/> beside it.
/// Lengths are in units (metres); the plane faces +z with its wing around the origin.
/// </summary>
public sealed class PlaneModel : Component
{
    /// <summary>The nation whose markings the plane wears.</summary>
    public eNation nation;
    /// <summary>Fuselage length, width and height.</summary>
    public float length = 9f, width = 1.1f, height = 1.3f;
    /// <summary>Wing span tip to tip, root chord, tip chord as a fraction of the root.</summary>
    public float span = 11f, chord = 2f, taper = 0.5f;
    /// <summary>Sweep of the quarter-chord line and dihedral, in degrees.</summary>
    public float sweep, dihedral = 5f;
    /// <summary>Height of the gull-wing kink at 30 % of the half span; below 0 an inverted gull.</summary>
    public float gull;
    public PlanForm planForm = PlanForm.Straight;
    public WingPosition wingPosition = WingPosition.Low;
    /// <summary>Where the wing's quarter-chord line sits along the fuselage.</summary>
    public float wingZ = 0.6f;
    /// <summary>A second, upper wing.</summary>
    public bool biplane;
    public EngineLayout engines = EngineLayout.Nose;
    /// <summary>Propeller blades per engine.</summary>
    public int blades = 3;
    public TailType tail = TailType.Single;
    /// <summary>Tailplane span as a fraction of the wing span, and fin height.</summary>
    public float tailSpan = 0.36f, finHeight = 1.5f;
    public CanopyType canopy = CanopyType.Framed;
    /// <summary>Centre and length of the canopy along the fuselage.</summary>
    public float canopyZ = -0.3f, canopyLength = 2f;
    /// <summary>A glazed bomb-aimer's nose.</summary>
    public bool noseGlass;
    /// <summary>Fixed, spatted gear that stays out in flight.</summary>
    public bool fixedGear;
    /// <summary>Flaps at the inner trailing edge.</summary>
    public bool flaps = true;
    /// <summary>Upper paint, underside and the accent of spinners, cowl rings and wing edges.</summary>
    public Color paint = new(0.36f, 0.42f, 0.3f), underside = new(0.62f, 0.68f, 0.72f), accent = new(0.8f, 0.74f, 0.2f);

    /// <summary>The node under the plane that holds the detailed model; "LowDetail" beside it holds the plain hull.</summary>
    public const string HighDetail = "HighDetail", LowDetail = "LowDetail", DetailSwitch = "DetailSwitch";

    bool built;

    /// <summary>Builds the model once; a copied plane keeps the copy of the built one.</summary>
    public void Build()
    {
        if (built) return;
        built = true;
        new PlaneModelBuilder(this).Build();
    }

    protected override void Awake() => Build();

    /// <summary>Shows the detailed model at once (the plane the player takes); the switch applies distances again on its next test.</summary>
    [MessageReceiver]
    public void SetCloseLOD() =>
        (Transform.Find(DetailSwitch) ?? Transform.Find("rollNode/" + DetailSwitch))?.GameObject.GetComponent<Skyrift.World.L_O_D>()?.SetCloseLOD();

    static readonly System.Reflection.FieldInfo[] ShapeFields =
        typeof(PlaneModel).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly);

    /// <summary>Takes every shape and paint value of another model (a parked copy of a plane); call before it is built.</summary>
    public void CopyShape(PlaneModel from)
    {
        foreach (var field in ShapeFields) field.SetValue(this, field.GetValue(from));
    }
}
