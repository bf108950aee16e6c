/*
 * Checks the direction conventions of rotations and what happens to a child's pose when it gets a
 * parent. Each test runs in its own game and compares with a small tolerance where rotation or
 * scale arithmetic is involved.
 */
using System.Numerics;

namespace Skyrift.Tests.Scene;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]   // heading grows clockwise seen from above: +90 turns z toward x
    [InlineData(90, 0, 0, 0, -1, 0)]  // pitch above 0 is nose down
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void EulerAnglesFollowTheLeftHandedConvention(float x, float y, float z, float fx, float fy, float fz)
    {
        using var game = new TestGame(registerGame: false);
        var go = new GameObject("probe");
        go.Transform.EulerAngles = new Vector3(x, y, z);
        // Forward is the z axis turned by the rotation, so a heading of 90 takes (0, 0, 1) to (1,
        // 0, 0).
        var f = go.Transform.Forward;
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(fz, f.Z, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsOrResetsTheWorldPose(bool keepWorld)
    {
        using var game = new TestGame(registerGame: false);
        var parent = GameObject.Create("parent", new Vector3(10, 0, 0), EulerMath.FromEuler(0, 90, 0));
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = GameObject.Create("child", new Vector3(1, 2, 3), Quaternion.Identity);
        child.Transform.SetParent(parent.Transform, keepWorld);
        if (keepWorld)
        {
            // Keeping the world pose means new local values: under a parent at x = 10, turned by
            // 90 and scaled by 2, the local position becomes (-1.5, 1, -4.5) and the local scale
            // 0.5.
            Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.Transform.Position) < 1e-4f);
            Assert.True(Vector3.Distance(Vector3.One, child.Transform.LossyScale) < 1e-4f);
        }
        else
        {
            // Here the old position is taken over unchanged as the local one, so the child moves
            // in the world: (1, 2, 3) scales to (2, 4, 6), turns to (6, 4, -2) and lands at (16,
            // 4, -2).
            Assert.Equal(new Vector3(1, 2, 3), child.Transform.LocalPosition);
            Assert.True(Vector3.Distance(parent.Transform.TransformPoint(new Vector3(1, 2, 3)), child.Transform.Position) < 1e-4f);
        }
        Assert.Same(child.Transform, parent.Transform.GetChild(0));
    }
}
