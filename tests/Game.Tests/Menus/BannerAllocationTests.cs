/*
 * Shows one line twice through the static Message.Show: first on a banner that has not seen it,
 * then on one given the line ahead with PrepareLine. The first pass supplies the wrapped text that
 * the second must equal, and the second is also measured for bytes allocated on this thread.
 */
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>A banner line laid out ahead shows wrapped as it would be without it, and its show makes no garbage.</summary>
[Collection(MeasuresAllocations.Name)]
public class BannerAllocationTests
{
    const string Line = "Move the mouse to the centre of the screen to take the controls of your plane and fly";

    static Message Banner()
    {
        var root = new GameObject("Banner");
        // The root stays inactive while text and view are assigned, and is switched on only once
        // both are set.
        root.SetActive(false);
        var banner = root.AddComponent<Message>();
        banner.text = new GameObject("Text").AddComponent<TextMesh>();
        banner.text.Transform.SetParent(root.Transform, false);
        banner.text.characterSize = 0.1f;
        banner.text.fontSize = 10;
        banner.text.GameObject.AddComponent<MUI_setup_LineBreak>();
        var view = new GameObject("View").AddComponent<Camera>();
        view.orthographic = true;
        view.orthographicSize = 1.5f;
        banner.view = view;
        root.SetActive(true);
        return banner;
    }

    [Fact]
    public void APreparedLineShowsAsItWouldWithoutGarbage()
    {
        using var game = new TestGame();
        var first = Banner();
        Message.Show(Line);
        string wrapped = first.text!.text;
        Assert.Contains('\n', wrapped);
        GameObject.Destroy(first.GameObject);
        game.Step();

        var banner = Banner();
        // A new string with equal characters, so the prepared line cannot be matched by reference
        // alone.
        banner.PrepareLine(new string(Line));
        game.Step();
        Assert.False(Message.IsVisible());
        // Only the show lies between the two readings; the asserts wait until after, as their own
        // allocations would be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Message.Show(Line);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(wrapped, banner.text!.text);
        Assert.True(allocated == 0, $"{allocated} bytes at the show");
    }
}
