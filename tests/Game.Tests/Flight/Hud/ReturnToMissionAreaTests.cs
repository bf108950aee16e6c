/*
 * Drives the warning by calling CheckBack by hand, one call per check, after placing the plane at
 * a chosen distance and heading. The outcome depends on both: inside the area the counter returns
 * to 10, heading outwards takes one off, and heading back sets it from the distance. The tests
 * read the counter, the banner, the arrows and whether the plane is alive.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Hud;

/// <summary>The warning that brings a straying player back: inside, heading back, counting down (without garbage), and the loss.</summary>
[Collection(MeasuresAllocations.Name)]
public class ReturnToMissionAreaTests
{
    static ReturnToMissionArea Warning(HudRig rig) => rig.Steering.GetComponent<ReturnToMissionArea>()!;

    /// <summary>
    /// The centre is at z = 0. With a negative z the plane is south of it, so heading 180 leads
    /// away and heading 0 leads back.
    /// </summary>
    static void Place(HudRig rig, float z, float heading)
    {
        rig.Plane.Transform.Position = new Vector3(0f, 300f, z);
        rig.Plane.Transform.Rotation = EulerMath.FromEuler(0f, heading, 0f);
    }

    [Fact]
    public void AtExactly2500ThePlaneIsInside()
    {
        using var rig = new HudRig();
        var w = Warning(rig);
        // Any value but 10 will do, so that the reset can be seen. The plane also heads outwards,
        // so only its distance can count as inside.
        w.counter = 4;
        Place(rig, -2500f, 180f);
        w.CheckBack();
        Assert.Equal(10, w.counter);
        Assert.False(Skyrift.Menus.Message.IsVisible());
    }

    [Fact]
    public void FlyingOutwardsCountsDownOnTheBannerWithATurnArrowAndTheEleventhCheckDestroys()
    {
        using var rig = new HudRig();
        var w = Warning(rig);
        Place(rig, -3000f, 180f); // south of the centre, heading south
        string warning = Trl.Get("tReturntoMissionArea");
        for (int left = 9; left >= 0; left--)
        {
            w.CheckBack();
            Assert.Equal($"{warning} {left}s", rig.BannerText);
            // Flying straight away from the centre makes both turns equally long, so either arrow
            // is accepted.
            Assert.True(w.arrowLeft!.ActiveSelf || w.arrowRight!.ActiveSelf);
        }
        Assert.True(rig.Plane.GetComponent<Hull>()!.IsAlive());
        w.CheckBack();
        Assert.False(rig.Plane.GetComponent<Hull>()!.IsAlive());
    }

    [Fact]
    public void TurningBackAt3000GivesNineThenEightWhenHeadingOutAgain()
    {
        using var rig = new HudRig();
        var w = Warning(rig);
        Place(rig, -3000f, 180f);
        for (int i = 0; i < 5; i++) w.CheckBack();
        Assert.Equal(5, w.counter);
        // Turning back replaces the count instead of adding to it: 5 becomes 9, and the next
        // outward check goes on from there to 8.
        Place(rig, -3000f, 0f); // heading back north, to the centre
        w.CheckBack();
        Assert.Equal(9, w.counter); // round(10 × 3000 − 6000 / −3500) = round(8.57)
        Place(rig, -3000f, 180f);
        w.CheckBack();
        Assert.Equal(8, w.counter);
    }

    [Fact]
    public void ACountdownCheckAllocatesNothing()
    {
        using var rig = new HudRig();
        var w = Warning(rig);
        Place(rig, -3000f, 180f);
        // One check before measuring keeps the costs of the first warning out of the result.
        w.CheckBack();
        // Each try shows a count the banner showed before only a check earlier, as a countdown does.
        long allocated = Allocations.Fewest(() => w.counter = 10, () => { w.CheckBack(); w.CheckBack(); });
        // Each try starts at 10, so 8 proves that both measured checks really counted down.
        Assert.Equal(8, w.counter);
        Assert.True(allocated == 0, $"{allocated} bytes in two countdown checks");
    }

    /// <summary>
    /// The count falls in a line from 10 at 2500 to 0 at 6000. At 7000 the formula gives 10 × 1000
    /// / −3500 = −2.86, which is held at 0.
    /// </summary>
    [Theory]
    [InlineData(4250f, 5)]   // halfway: 5
    [InlineData(6000f, 0)]
    [InlineData(7000f, 0)]
    [InlineData(5125f, 2)]   // 2.5 rounds to the even 2
    public void HeadingBackRechargesByTheDistance(float distance, int expected)
    {
        using var rig = new HudRig();
        var w = Warning(rig);
        Place(rig, -distance, 0f);
        w.CheckBack();
        Assert.Equal(expected, w.counter);
    }
}
