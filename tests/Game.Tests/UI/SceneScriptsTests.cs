/*
 * Runs small scene components in a headless game and checks their effect on activity, parents,
 * positions and rotation. Objects and component fields are set up before the first step, since the
 * components act once the game runs. The delay test also changes Time.timeScale to tell game time
 * from the number of frames, and the icon test reads the component's own counters to follow its
 * phases of rest and shaking.
 */
using System.Numerics;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The small scene scripts: delays on game time, detaching, re-parenting and the icon wiggle.</summary>
public class SceneScriptsTests
{
    [Fact]
    public void DelayedActivationWithoutDelaysActsAtItsStartAndShowObjectDelayedWaitsOnGameTime()
    {
        using var game = new TestGame();
        var now = new GameObject("Now");
        now.SetActive(false);
        var later = new GameObject("Later");
        later.SetActive(false);
        new GameObject("A").AddComponent<DelayedActivateObject>().objects.Add(now);
        var delayed = new GameObject("B").AddComponent<ShowObjectDelayed>();
        delayed.delayInSeconds = 1;
        delayed.objectToShow.Add(later);
        game.Step();
        Assert.True(now.ActiveSelf);
        // With game time stopped, 120 frames must not use up any of the one second delay. After
        // time runs again the object has up to 90 frames to appear.
        Time.timeScale = 0f;
        game.Step(120);
        Assert.False(later.ActiveSelf);
        Time.timeScale = 1f;
        game.StepUntil("the delayed object shows", () => later.ActiveSelf, 90);
    }

    [Fact]
    public void DetachKeepsItsObjectByDefaultAndChangeParentPositionWithoutTargetDoesNothing()
    {
        using var game = new TestGame();
        var parent = GameObject.Create("Parent", new Vector3(5, 0, 0), Quaternion.Identity);
        var child = GameObject.Create("Child", new Vector3(6, 1, 0), Quaternion.Identity);
        child.Transform.SetParent(parent.Transform, true);
        child.AddComponent<DetachOnStart>();
        var lone = GameObject.Create("Lone", new Vector3(1, 1, 1), Quaternion.Identity);
        lone.AddComponent<ChangeParentPosition>();
        var mover = GameObject.Create("Mover", new Vector3(9, 9, 0), Quaternion.Identity);
        // World positions are kept when parenting, so the mover stays at (9, 9, 0) under a parent
        // at (5, 0, 0). The component then moves the parent to the mover's place and destroys the
        // mover, while the lone object, which has no parent, is left alone.
        mover.Transform.SetParent(parent.Transform, true);
        mover.AddComponent<ChangeParentPosition>();
        game.Step(200);
        Assert.Null(child.Transform.Parent);
        // The detached child keeps its world position; its offset from the old parent was (1, 1,
        // 0).
        Assert.Equal(new Vector3(6, 1, 0), child.Transform.Position);
        Assert.False(child.IsDestroyed);
        Assert.False(lone.IsDestroyed);
        Assert.Equal(new Vector3(9, 9, 0), parent.Transform.Position);
        Assert.True(mover.IsDestroyed);
    }

    [Fact]
    public void AShakingIconRestsSwingsAndCarriesItsPhaseIntoTheNextBurst()
    {
        using var game = new TestGame();
        var icon = new GameObject("Icon").AddComponent<ShakeIcon>();
        icon.stopTime = icon.stopedTime = 0.1f;
        icon.shakeTime = 0.2f;
        game.Step(2);
        Assert.Equal(0f, icon.rotate);
        float maxAngle = 0f;
        game.StepUntil("the first burst ends", () =>
        {
            float z = icon.Transform.LocalEulerAngles.Z;
            // Euler angles may be reported from 0 to 360, so a swing to the other side reads as,
            // say, 354 and is turned into -6 before its size is taken.
            maxAngle = MathF.Max(maxAngle, MathF.Abs(z > 180 ? z - 360 : z));
            // At the end of a burst shakingTime is back at 0 while rotate keeps its value; rotate
            // above 0 tells this rest from the one before the first burst.
            return icon.rotate > 0f && icon.shakingTime == 0f;
        }, 60);
        // The lower bound shows that the icon really moved; the upper one allows a swing of 6
        // degrees plus rounding.
        Assert.InRange(maxAngle, 1f, 6.01f);
        float afterFirst = icon.rotate;
        Assert.Equal(0f, icon.Transform.LocalEulerAngles.Z, 3);
        game.StepUntil("the second burst begins", () => icon.rotate > afterFirst, 60);
        Assert.True(icon.rotate > afterFirst);
        // The phase adds up shaking time, so after one burst it is near shakeTime, 0.2, give or
        // take a few frames.
        Assert.InRange(afterFirst, 0.15f, 0.25f);
    }
}
