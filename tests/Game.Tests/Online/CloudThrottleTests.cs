using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class CloudThrottleTests
{
    // The clock is never waited on: the last upload's time is set back by the case's minutes.
    [Theory]
    [InlineData(false, 0.0, 1, true)]
    [InlineData(true, 0.5, 1, false)]
    [InlineData(true, 1.5, 1, true)]
    [InlineData(true, 3.0, 5, false)]
    [InlineData(true, 0.0, 0, true)]
    public void ABackgroundUploadWaitsForTheServersDelayAfterTheLastOne(bool uploadedBefore, double minutesAgo, int delayMinutes, bool uploads)
    {
        using var w = new CloudWorld();
        CloudSave_UserSession.logged_email = CloudWorld.Mail;
        CloudSave_UserSession.logged_password = CloudWorld.Digest;
        CloudSave_UserSession.cloudSaveReceived = true;
        CloudSave_UserSession.minimumDelayBetweenSavesInMinutes = delayMinutes;
        var controller = CloudSave_Controller.Instance;
        (controller.lastStoreTime, controller.lastStoreTimeValid) = (DateTime.Now.AddMinutes(-minutesAgo), uploadedBefore);
        controller.TrySendChangedLocalSave();
        Assert.Equal(uploads, (bool)controller.backgroundStoreCoroutine);
        if (uploads) Assert.True(DateTime.Now - controller.lastStoreTime < TimeSpan.FromMinutes(0.25));
    }
}
