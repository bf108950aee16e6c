/*
 * Stands in for the game's services in tests, so that a test can steer what the game reads and
 * check what it asked for. Each class is independent: the test sets the plain fields or
 * properties, runs the game code, then reads the recorded lists. Calls are written down in the
 * order they arrive, and no list is cleared here, so a test that reuses a fake also sees its
 * earlier entries. Recording a request does not carry it out; a fake's answers change only where
 * its method assigns state.
 */
using Skyrift.Core;

namespace Skyrift.TestKit;

/// <summary>Records every message box shown.</summary>
public sealed class RecordingMessageBox : IMessageBox
{
    public readonly List<string> Shown = new();
    public bool Open;
    public bool IsOpen() => Open;
    /// <summary>
    /// The prefix tells the two kinds of box apart in one ordered list: Show("Hi") leaves "box:Hi".
    /// Open is untouched, so a test that needs the box to count as open sets it itself.
    /// </summary>
    public void Show(string text) => Shown.Add("box:" + text);
    public void ShowGoldInApp(string text) => Shown.Add("gold:" + text);
}

/// <summary>Records every radio line asked for.</summary>
public sealed class RecordingRadio : IRadioLine
{
    public readonly List<string> Lines = new();
    public void Message(string clipName) => Lines.Add(clipName);
}

/// <summary>A fade that fades in while <see cref="FadingIn"/> is set, and records its fade-outs.</summary>
public sealed class SettableFade : IScreenFade
{
    public bool FadingIn;
    public readonly List<float> Outs = new();
    public bool IsFadingIn() => FadingIn;
    /// <summary>
    /// Leaves FadingIn as it was; only the test ends the fade-in.
    /// </summary>
    public void Out(float seconds) => Outs.Add(seconds);
}

/// <summary>An airbase menu whose presence and open windows the test sets.</summary>
public sealed class SettableAirbaseMenu : IAirbaseMenu
{
    public bool Present;
    /// <summary>
    /// Independent of Present: a window can be reported open while the menu is reported absent.
    /// </summary>
    public bool WindowOpen;
    public bool Exists() => Present;
    public bool IsOpenedAnyBaseWindow() => WindowOpen;
}

/// <summary>Records the account-server posts.</summary>
public sealed class RecordingAccountServer : IAccountServer
{
    public readonly List<string> Posts = new();
    public void UpdateFuelCoinRequest(int fuel, int coins) => Posts.Add($"fuel-coin {fuel} {coins}");
    /// <summary>
    /// Fields are joined by single spaces in parameter order, so (2, "Desert", 1, 4) reads
    /// "campaign 2 Desert 1 4".
    /// </summary>
    public void UpdateCampaignModePostRequest(int campaignId, string campaignName, int unlocked, int missionIndex) =>
        Posts.Add($"campaign {campaignId} {campaignName} {unlocked} {missionIndex}");
    public void UpdateJetPurchasePostRequest(int shortCode, int count) => Posts.Add($"jet {shortCode} {count}");

    /// <summary>The profile the server answers with; the test fills it.</summary>
    public readonly Online.GetUserProfile Profile = new();
    public readonly List<List<Online.ShopSingleUpgradeData>> ShopPosts = new();
    public readonly List<Online.JetUpgradeData> JetUpgradePosts = new();
    public int ShopFetches;
    public Online.GetUserProfile getUserProfileObj => Profile;
    public void UpdateSettingsPostRequest(int soundVolume, int musicVolume, int inGameVoice, int gameMode) =>
        Posts.Add($"settings {soundVolume} {musicVolume} {inGameVoice} {gameMode}");
    /// <summary>
    /// Goes to ShopPosts only, not to Posts. The caller's list itself is kept, so changes made to
    /// it after the post show in the record.
    /// </summary>
    public void UpdateShopPostRequest(List<Online.ShopSingleUpgradeData> shopUpgrades) => ShopPosts.Add(shopUpgrades);
    public void UpdateJetUpgradePostRequest(int shortCode, Online.UpgradesData upgrades)
    {
        // The upgrades are kept here for inspection, while the short line in Posts places this
        // post in order among the others.
        JetUpgradePosts.Add(new Online.JetUpgradeData { short_code = shortCode, upgrades = upgrades });
        Posts.Add($"jet-upgrade {shortCode}");
    }
    /// <summary>
    /// Only counts the request; no reply is raised, and Profile stays as the test filled it.
    /// </summary>
    public void SendShopGetRequest() => ShopFetches++;
}

/// <summary>A cloud session with a settable account id that records its calls.</summary>
public sealed class RecordingCloudSave : ICloudSave
{
    public readonly List<string> Calls = new();
    public uint AccountId;
    public uint logged_account_id => AccountId;
    public void ResetLastSendTime() => Calls.Add("reset-throttle");
    public void TrySendChangedLocalSave() => Calls.Add("send-changed");
    public void TrySendDeletedSave() => Calls.Add("send-deleted");
}

/// <summary>Run-state counters the test sets.</summary>
public sealed class SettableRunState : IRunState
{
    public CampaignMode campaignMode { get; set; }
    public int offensiveMissionIndex { get; set; }
    public int deffensiveMissionIndex { get; set; }
    public int navalMissionIndex { get; set; }
    public int tutorialMissionIndex { get; set; }
    public int fuelAmount { get; set; }
}

/// <summary>A tutorial that records the steps set.</summary>
public sealed class RecordingTutorial : ITutorialProgress
{
    public readonly List<int> Steps = new();
    public int step { get; private set; }
    /// <summary>
    /// Accepts any value, lower or repeated ones included, and Steps keeps each.
    /// </summary>
    public void SetStep(int value)
    {
        step = value;
        Steps.Add(value);
    }
    /// <summary>
    /// The end step itself counts as finished.
    /// </summary>
    public bool IsFinished() => step >= TutorialLink.EndTutorialBase;
}

/// <summary>Achievements that keep their block and record the calls.</summary>
public sealed class RecordingAchievements : IAchievementsRecord
{
    public readonly List<string> Calls = new();
    public string Block = "Ach|0|0|0|0|0|0";
    public bool RefuseLoad;
    public string GetSaveString() => Block;
    public bool LoadFromString(string block)
    {
        Calls.Add("load " + block);
        // Stored before the answer is given, so a load refused through RefuseLoad still replaces
        // Block.
        Block = block;
        return !RefuseLoad;
    }
    public void ResetValues()
    {
        Calls.Add("reset");
        Block = "Ach|0|0|0|0|0|0";
    }
}
