using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>The line-break setup of a 3D text.</summary>
public sealed partial class MUI_setup_LineBreak : Component
{
    /// <summary>While true no authored line break is removed; the localization sets it for Chinese and Korean.</summary>
    public static bool dontRemoveLineBreaks { get => State.dontRemoveLineBreaks; set => State.dontRemoveLineBreaks = value; }

}
