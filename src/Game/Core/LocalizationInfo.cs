namespace Skyrift.Core;

/// <summary>One downloadable language listed by the configuration key "loc".</summary>
public sealed class LocalizationInfo
{
    /// <summary>"loc" + code + ".txt".</summary>
    public string fileName = "";
    /// <summary>The two letters at positions 3 and 4 of the file name.</summary>
    public string languageCode = "";
    public string version = "";
    /// <summary>The display name, "_" turned into spaces.</summary>
    public string name = "";
    /// <summary>The question that offers the switch to this language.</summary>
    public string changeLanguageQuestion = "";
}
