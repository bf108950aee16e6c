using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>One row of the promotion list; its icon and buttons learn the game's index through "MUI_SetParam".</summary>
public sealed class GamesPromoItem : Component
{
    public Renderer? icon;
    public GameObject? newLabel, buttonMore, buttonInstall, line;
    public TextMesh? title, info;
}
