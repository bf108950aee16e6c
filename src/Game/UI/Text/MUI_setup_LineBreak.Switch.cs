using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class MUI_setup_LineBreak
{
    /// <summary>While true no authored line break is removed; the localization sets it for Chinese and Korean.</summary>
    public static bool dontRemoveLineBreaks { get => State.dontRemoveLineBreaks; set => State.dontRemoveLineBreaks = value; }
}
