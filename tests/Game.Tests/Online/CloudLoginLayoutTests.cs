/*
 * Checks where the extra controls of the cloud registration form sit and when they show. Each test
 * opens the account scene on its own copy of the saved fixture data, goes through the choice
 * screen to the registration form and compares renderer bounds or the shown message. The world is
 * disposed when the test method ends, and after that Dispose removes the copied folder.
 */
using Skyrift.Core;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public sealed class CloudLoginLayoutTests : IDisposable
{
    readonly string dir = CloudSceneTests.CopyFixture();

    public void Dispose()
    {
        // A folder that can't be deleted yet stays in the temp directory and doesn't fail the
        // test.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    CloudSave_Screen_Login OpenRegistration(CloudWorld w)
    {
        // The copied data has to lead to the choice screen, or the cast after the two steps
        // throws.
        w.Game.Engine.Scenes.LoadNow(SceneNames.CloudSave);
        w.Game.Step(2);
        ((CloudSave_Screen_SelectLoginOrRegister)CloudSave_Controller.instance!.currentScreen!).OnClickRegister();
        w.Game.Step(2);
        return (CloudSave_Screen_Login)CloudSave_Controller.instance!.currentScreen!;
    }

    [Fact]
    public void TheLoginSwitchSitsLeftOfItsLabelAndItsTouchAreaCoversTheLabel()
    {
        using var w = new CloudWorld(dataDir: dir);
        var login = OpenRegistration(w);
        Assert.True(login.loginSwitchAdjusted);
        var box = login.switchLoginButtonCheckbox!.GetComponent<Renderer>()!.bounds;
        var label = login.switchLoginButtonText!.GetComponent<Renderer>()!.bounds;
        Assert.True(box.Max.X < label.Min.X, $"box ends at {box.Max.X}, label starts at {label.Min.X}");
        Assert.True(label.Min.X - box.Max.X < box.Size.X, "the box stays close to its label");
        var touch = login.switchLoginButtonCheckbox.GetComponent<BoxCollider>()!;
        // The collider's centre and size are in local units, so they are scaled to world units: a
        // box drawn 0.8 wide gives a scale of 2.
        float scale = box.Size.X / 0.4f;
        float touchLeft = login.switchLoginButtonCheckbox.Transform.Position.X + (touch.center.X - touch.size.X / 2f) * scale;
        // Both edges are compared to one decimal place: the touch area runs from the box's left
        // edge to the label's right edge.
        Assert.Equal(box.Min.X, touchLeft, 1);
        Assert.Equal(label.Max.X, touchLeft + touch.size.X * scale, 1);
    }

    [Fact]
    public void TheNewsletterInfoButtonFollowsTheTextOnlyWhileRegisteringAndExplains()
    {
        using var w = new CloudWorld(dataDir: dir);
        var login = OpenRegistration(w);
        var info = login.newsletterInfoButton!;
        Assert.True(info.ActiveSelf);
        Assert.True(info.GetComponent<Renderer>()!.bounds.Min.X > login.newsletterText!.GetComponent<Renderer>()!.bounds.Max.X);
        login.OnClickNewsletterInfo();
        Assert.Equal(CloudSave_Screen.TranslateText("tCloudNewsletterInfo"), login.messageField!.text);
        login.OnClickSwitchLogin(true);
        Assert.False(info.ActiveSelf);
    }
}
