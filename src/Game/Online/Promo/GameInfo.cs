namespace Skyrift.Online;

/// <summary>One game of the promotion catalogue.</summary>
public sealed class GameInfo
{
    public bool isNew;
    public string ID = "";
    public string title = "";
    /// <summary>The short text under the title.</summary>
    public string info = "";
    /// <summary>The long description.</summary>
    public string descr = "";
    public string iconFile = "";
    public string logoFile = "";
    public List<string> screensFiles = new();
    public string boundleID = "";
    public string installLink = "";
}
