/*
 * Gives the free-reward button two fixed parameter tables, with "click" 0 for display and 1 for a
 * click, and hooks with empty bodies that can be called at any time without effect.
 */
namespace Skyrift.Core;

/// <summary>Analytics hooks of the free-reward button; this game records nothing.</summary>
public static class GameAnalitycs
{
    public static readonly IReadOnlyDictionary<string, int> paramsDisplayed = new Dictionary<string, int> { ["click"] = 0 };
    public static readonly IReadOnlyDictionary<string, int> paramsClick = new Dictionary<string, int> { ["click"] = 1 };

    public static void OnDisplayedRewardedVideoButton(int rewardId) { }
    public static void OnClickedRewardedVideoButton(int rewardId) { }
    public static void OnStartedRewardedVideo(int rewardId) { }
    public static void OnCompletedRewardedVideo(int rewardId) { }
    public static void OnSkippedRewardedVideo(int rewardId) { }
}
