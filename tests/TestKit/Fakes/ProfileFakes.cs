/*
 * Creates one fake for each service the profile talks to and puts them behind the static links the
 * game code reads. A test calls Install before the code under test, then scripts and inspects the
 * fakes through the returned object.
 */
using Skyrift.Core;

namespace Skyrift.TestKit;

/// <summary>Every neighbouring service of the profile as a fake, installed in one call.</summary>
public sealed class ProfileFakes
{
    public readonly FakePlaneCatalog Planes = new();
    public readonly RecordingMessageBox MessageBox = new();
    public readonly RecordingRadio Radio = new();
    public readonly SettableFade Fade = new();
    public readonly SettableAirbaseMenu Menu = new();
    public readonly RecordingAccountServer Server = new();
    public readonly RecordingCloudSave Cloud = new();
    public readonly SettableRunState RunState = new();
    public readonly RecordingTutorial Tutorial = new();
    public readonly RecordingAchievements Achievements = new();
    public readonly RecordingMissionGenerator Generator = new();

    /// <summary>Installs a fresh set of fakes and returns it.</summary>
    public static ProfileFakes Install()
    {
        // Each call replaces all the links with new fakes, so recordings from an earlier set do
        // not carry over. Nothing puts the previous services back, and code that kept an old fake
        // goes on using it.
        var f = new ProfileFakes();
        PlaneCatalog.Current = f.Planes;
        MessageBoxLink.Current = f.MessageBox;
        RadioLineLink.Current = f.Radio;
        ScreenFadeLink.Current = f.Fade;
        AirbaseMenuLink.Current = f.Menu;
        AccountServerLink.Current = f.Server;
        CloudSaveLink.Current = f.Cloud;
        RunStateLink.Current = f.RunState;
        TutorialLink.Current = f.Tutorial;
        AchievementRecords.Current = f.Achievements;
        MissionGeneratorLink.Current = f.Generator;
        return f;
    }
}
