using Skyrift.Core;

namespace Skyrift.Flight;

/// <summary>The radio as the flight, the player's controller, the weapons and the profile reach it.</summary>
public sealed class RadioService : IRadio, IRadioQueue, IRadioIfFree, IRadioLine
{
    public static readonly RadioService Instance = new();

    public void Message(eRadio id) => Radio.Message(id);
    public void MessageD(eRadio id) => Radio.MessageD(id);
    public void MessageIfFree(eRadio id) => Radio.MessageIfFree(id);
    public void Stop() => Radio.Stop();
    public void Message(string clipName) => Radio.MessageB(clipName);
}
