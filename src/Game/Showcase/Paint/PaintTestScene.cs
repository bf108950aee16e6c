using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Scenes;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>
/// The plane paints side by side: each nation's default plane (rows us, en, rus, ger, jap) in the five area
/// presets (columns england, europe, tropical, winter, desert), rows facing alternately right and left so
/// both fuselage sides show, and one plane in front wearing a custom paint record.
/// </summary>
public static class PaintTestScene
{
    public const string CustomPaint = "2,1,6,0,3,0,0,5,5,2,FF0000FF,FFFFFF7F,";
    const float ViewDistance = 95f;

    public static void Build(Runtime engine)
    {
        RenderSettings.ambientLight = new Color(0.42f, 0.45f, 0.52f);
        var sun = GameObject.Create("Sun", Vector3.Zero, EulerMath.LookRotation(new Vector3(0.3f, -0.8f, 0.5f), Vector3.UnitY));
        sun.AddComponent<Light>().color = new Color(1f, 0.96f, 0.88f);
        // The camera hangs behind a pivot above the middle of the rows: dragging turns and tilts it, a pinch
        // or the wheel zooms.
        var centre = GameObject.Create("PaintCentre", new Vector3(0f, 0f, -5f), Quaternion.Identity);
        var view = GameObject.Create("PaintView", centre.Transform.Position, Quaternion.Identity);
        var follow = view.AddComponent<CameraFollow>();
        follow.target = centre.Transform;
        var cam = SceneKit.WorldCamera("PaintCamera", Vector3.Zero, new Color(0.5f, 0.62f, 0.72f), 46f);
        cam.Transform.SetParent(view.Transform, false);
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -ViewDistance);
        cam.GameObject.AddComponent<MUI_Input>();
        AirplaneMaterialManager.Ensure();
        new GameObject("Planes").AddComponent<PaintTestPlanes>();
    }
}

/// <summary>Places the planes once the scene is up, so each has its model when its paint arrives.</summary>
public sealed class PaintTestPlanes : Component
{
    const float Column = 19f, Row = 15f;

    protected override void Start()
    {
        for (int n = 0; n < (int)eNation.num; n++)
            for (int area = 0; area < ChangeMaterial.Areas; area++)
            {
                var at = new Vector3((area - 2) * Column, 0f, (n - 2) * Row + 10f);
                var plane = Spawn(PlaneTemplates.DefaultPlane((eNation)n), (eNation)n, at, n % 2 == 0 ? 90f : -90f);
                plane?.SendMessage("SetColorID", n * 100 + area * 10);
            }
        var record = new PlaneColorSetup();
        record.LoadFromString(PaintTestScene.CustomPaint);
        Spawn(PlaneTemplates.DefaultPlane(eNation.en), eNation.en, new Vector3(0f, 0f, -30f), 180f)?.SendMessage("SetColorSetup", record);
    }

    static GameObject? Spawn(string id, eNation nation, Vector3 at, float heading) =>
        PlaneTemplates.Spawn(id, nation, at, EulerMath.FromEuler(0f, heading, 0f))?.GameObject;
}
