using Skyrift.Menus;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>
/// The frame round a control reached by the keys or the pad marks it without covering it: its picture is open in
/// the middle, so the selected control keeps its own colours and its label reads as before, and its rim shows.
/// </summary>
public class SelectionFrameLookTests
{
    [Fact]
    public void TheWalkedButtonsFrameLeavesTheButtonUncovered()
    {
        using var game = Base();
        Press(game, Key.Down);
        var picked = BaseMenu.instance!.controllerWindowMenuButtons!.GetSelectedObject();
        Assert.Equal("MenuHangar", picked?.Name);
        var frame = picked!.Transform.Children.Single(c => c.GameObject.Name == "Selection").GameObject;
        Assert.True(frame.ActiveInHierarchy);
        var material = frame.GetComponent<MeshRenderer>()!.sharedMaterial!;
        var picture = Assert.IsType<Texture2D>(material.mainTexture);
        int w = picture.Width, h = picture.Height;
        // The middle, and a point between the rim and the middle, are clear.
        Assert.Equal(0f, picture.GetPixel(w / 2, h / 2).a);
        Assert.Equal(0f, picture.GetPixel(w / 4, h / 2).a);
        // The rim is solid, and the tint leaves it well visible.
        Assert.True(picture.GetPixel(w / 2, 2).a > 0.95f, "the rim is opaque");
        Assert.True(material.GetColor("_Color").a >= 0.8f, "the rim's tint is not faded");
    }
}
