/*
 * Stands in for an ad network by logging calls and raising one consent event for each prompt. The
 * event fires inside ShowConsentPrompt, so a test must set Answer, and the code under test must
 * subscribe, before the prompt is shown.
 */
using Skyrift.Core;

namespace Skyrift.TestKit;

/// <summary>How a fake ad network answers its consent prompt.</summary>
public enum ConsentAnswer { Accepted, Declined, Error }

/// <summary>An ad network that records every call and answers the consent prompt as scripted.</summary>
public sealed class RecordingAdNetwork : IAdNetwork
{
    public List<string> Calls { get; } = new();
    public ConsentAnswer Answer { get; set; } = ConsentAnswer.Accepted;

    /// <summary>
    /// Only the call is recorded; the two keys are dropped and cannot be checked.
    /// </summary>
    public void SetAppKeys(string androidKey, string iosKey) => Calls.Add("SetAppKeys");

    public void ShowConsentPrompt()
    {
        // Recorded before the event is raised, so a handler that makes further calls finds the
        // prompt ahead of them in the list.
        Calls.Add("ShowConsentPrompt");
        switch (Answer)
        {
            case ConsentAnswer.Accepted: ConsentAccepted?.Invoke(); break;
            case ConsentAnswer.Declined: ConsentDeclined?.Invoke(); break;
            // Takes the Error answer and hands the handler the fixed code 7, which a test can look
            // for.
            default: ConsentError?.Invoke(7); break;
        }
    }

#pragma warning disable CS0067 // The game never asks for what would raise them.
    public event Action? InterstitialLoaded, InterstitialShown, InterstitialClicked, InterstitialHidden;
    public event Action<string>? InterstitialError;
    public event Action? RewardedVideoCompleted, RewardedVideoLoaded, RewardedVideoShown, RewardedVideoClicked, RewardedVideoHidden;
    public event Action<string>? RewardedVideoError;
#pragma warning restore CS0067
    public event Action? ConsentAccepted, ConsentDeclined;
    public event Action<int>? ConsentError;
}
