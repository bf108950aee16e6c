/*
 * Shows one long line on three screen sizes and checks the banner's width, whether the line was
 * broken, and that its words survived.
 */
using Skyrift.Menus;

namespace Skyrift.Tests.Hud;

/// <summary>The flight banner wraps a long line so that it stays clear of the menu button and the plane counter.</summary>
public class BannerWrapTests
{
    const string Long = "Bewege die Maus in die Bildschirmmitte, um die Steuerung zu übernehmen";

    [Theory]
    [InlineData(800, 600, true)]
    [InlineData(1280, 720, true)]
    [InlineData(2560, 1080, false)]
    public void ALongLineKeepsTheTopCornersFree(int width, int height, bool wraps)
    {
        using var rig = new HudRig();
        // The size is set before the message is shown, so the line is wrapped for this screen.
        rig.Game.Backend.Display.SetResolution(width, height, false);
        rig.Game.Step(2);
        Message.Show(Long);
        rig.Game.Step(2);

        var banner = Message.inst!;
        float halfWidth = rig.Ui.Camera.orthographicSize * rig.Ui.Camera.Aspect;
        // The reserve is taken off both sides of the centre.
        Assert.True(banner.bkg!.Transform.LossyScale.X <= 2f * (halfWidth - Message.CornerReserve) + 0.01f,
            $"the banner is {banner.bkg.Transform.LossyScale.X:0.00} wide on a screen {2f * halfWidth:0.00} wide");
        Assert.Equal(wraps, banner.text!.text.Contains('\n'));
        // Wrapping may only turn spaces into line breaks; no word is cut or lost.
        Assert.Equal(Long, banner.text.text.Replace('\n', ' '));
    }
}
