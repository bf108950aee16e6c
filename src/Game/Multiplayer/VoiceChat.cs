using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>The voice-chat service as the match uses it: the recorder's transmit switch and the two interest groups.</summary>
public interface IVoiceChat
{
    bool TransmitEnabled { get; set; }
    /// <summary>The group the recorder speaks to; 0 is the room-wide default.</summary>
    byte RecorderInterestGroup { get; set; }
    /// <summary>The group the connection hears; 0 is the room-wide default.</summary>
    byte GlobalInterestGroup { get; set; }
}

/// <summary>
/// The desktop stand-in on the run state's voice object: no microphone is captured and nothing is heard,
/// but the switch and the groups behave as the match expects.
/// </summary>
public sealed class VoiceChatStandIn : Component, IVoiceChat
{
    public bool TransmitEnabled { get; set; }
    public byte RecorderInterestGroup { get; set; }
    public byte GlobalInterestGroup { get; set; }
}
