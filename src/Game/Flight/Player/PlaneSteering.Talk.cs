using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    Action? talk;
    ClickEvent? talkButton;

    // In a match the match screen's talk button is push-to-talk while this controller is enabled. The first
    // start tries again: the match screen may come into being after the controller.
    protected override void OnEnable() => BindTalkButton();

    void BindTalkButton()
    {
        if (!Online || talk != null) return;
        talkButton = IMultiplayerServices.Current.TalkButton;
        if (talkButton == null) return;
        talk = TalkButtonClicked;
        talkButton.AddListener(talk);
    }

    protected override void OnDisable()
    {
        if (talk != null) talkButton?.RemoveListener(talk);
        (talk, talkButton) = (null, null);
    }

    /// <summary>Switches the own voice transmission when the local plane is this client's.</summary>
    public void TalkButtonClicked() => IMultiplayerServices.Current.ClickToTalk();
}
