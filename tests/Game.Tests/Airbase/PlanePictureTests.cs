using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Tests.Airbase;

/// <summary>Every plane of the catalogue has its shop icon and its stand shadow, as the picture tool wrote them.</summary>
public class PlanePictureTests
{
    public static TheoryData<string> Planes()
    {
        using var game = new TestGame();
        var ids = new TheoryData<string>();
        foreach (var id in PlaneTemplates.AllIds) ids.Add(id);
        return ids;
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void APlanesIconAndShadowLoad(string id)
    {
        using var game = new TestGame();
        var body = PlaneTemplates.Spawn(id, eNation.num, Vector3.Zero, Quaternion.Identity)!;
        var icon = Assets.Load<Texture2D>(body.icon);
        Assert.NotNull(icon);
        Assert.Equal((192, 88), (icon!.Width, icon.Height));
        Assert.True(Cover(icon, icon.Width / 2, icon.Height / 2) > 0.5f, $"{id}'s icon shows no plane in its middle");
        Assert.Equal(0f, Cover(icon, 0, 0));
        var shadow = Assets.Load<Texture2D>(body.shadow);
        Assert.NotNull(shadow);
        // Centred on the plane: dark over its middle, clear at the corners of the ground square.
        Assert.True(Cover(shadow!, shadow!.Width / 2, shadow.Height / 2) > 0.3f, $"{id}'s shadow is not under its middle");
        Assert.Equal(0f, Cover(shadow, 0, 0));
        Assert.Equal(0f, Cover(shadow, shadow.Width - 1, shadow.Height - 1));
        Assert.Equal(Color.Black with { a = 0f }, shadow.GetPixel(0, 0));
    }

    static float Cover(Texture2D t, int x, int y) => t.GetPixel(x, y).a;
}
