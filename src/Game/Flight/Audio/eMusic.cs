namespace Skyrift.Flight;

/// <summary>The kinds of music a scene asks for; menu and airbase share the airbase song in rotation.</summary>
public enum eMusic
{
    menu = 0,
    inbase = 1,
    battle = 2,
}
