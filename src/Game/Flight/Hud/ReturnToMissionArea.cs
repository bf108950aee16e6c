using System.Collections;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Brings a player who strays from the mission area back: beyond 2500 units from the centre, flying outwards,
/// the banner counts the seconds left with a turn arrow; at zero the plane is lost. Heading back inwards
/// recharges the count by the distance (10 at 2500, none at 6000 and beyond).
/// </summary>
public sealed class ReturnToMissionArea : Component
{
    public const float MIN_ALERT_DISTANCE = 2500f;
    public const float MAX_ALERT_DISTANCE = 6000f;

    public GameObject? arrowRight, arrowLeft;
    /// <summary>The translated warning, taken at start.</summary>
    public string text = "";
    /// <summary>Seconds left before the plane is lost.</summary>
    public int counter = 10;

    static readonly Logger log = Log.For("Flight");
    // The banner's line for each count the check can show, made at start: a line built every second was garbage in flight.
    readonly string[] lines = new string[11];
    static readonly Wait FirstCheck = Wait.Seconds(5f), NextCheck = Wait.Seconds(1f);

    protected override void Start()
    {
        arrowRight?.SetActive(false);
        arrowLeft?.SetActive(false);
        text = Trl.Get("tReturntoMissionArea");
        for (int left = 0; left < lines.Length; left++) lines[left] = text + " " + left + Core.Units.Seconds;
        StartRoutine(Checks());
    }

    IEnumerator Checks()
    {
        yield return FirstCheck;
        while (true)
        {
            CheckBack();
            yield return NextCheck;
        }
    }

    /// <summary>One check of the flown plane's place and heading.</summary>
    public void CheckBack()
    {
        var plane = PlaneSteering.GetPlane();
        // Once the mission is won or lost the plane only flies on behind its window: no warning, no loss.
        if (plane == null || FlightServices.Mission.over)
        {
            arrowRight?.SetActive(false);
            arrowLeft?.SetActive(false);
            return;
        }
        var p = plane.Transform.Position with { Y = 0f };
        float d = p.Length();
        arrowRight?.SetActive(false);
        arrowLeft?.SetActive(false);
        if (d <= MIN_ALERT_DISTANCE)
        {
            counter = 10;
            return;
        }
        if (log.DebugEnabled) log.Debug("magnitude" + d);
        var outward = p / d;
        if (-Vector3.Dot(plane.Transform.Forward, outward) >= 0.2f)
        {
            float share = Math.Clamp((d - MAX_ALERT_DISTANCE) / (MIN_ALERT_DISTANCE - MAX_ALERT_DISTANCE), 0f, 1f);
            counter = (int)MathF.Round(10f * share, MidpointRounding.ToEven);
            return;
        }
        counter--;
        if (counter < 0)
        {
            PlayerFlightLinks.MissionEnd.LeftMissionArea();
            plane.SendMessage("Hit", 10000f);
            return;
        }
        PlayerFlightLinks.Banner.Show(counter < lines.Length ? lines[counter] : text + " " + counter + Core.Units.Seconds, 1.2f);
        (Vector3.Dot(plane.Transform.Right, outward) > 0f ? arrowLeft : arrowRight)?.SetActive(true);
    }
}
