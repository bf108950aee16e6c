using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>Closes the token window back to the shelf it was opened from, which rebuilds itself.</summary>
public sealed class BackToShelf : Component
{
    public GameObject? window, airbaseShelf, missionShelf;

    void Click()
    {
        window?.SetActive(false);
        (Tokens.mission ? missionShelf : airbaseShelf)?.SetActive(true);
    }
}
