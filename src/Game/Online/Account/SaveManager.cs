using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The guest file: the guest's buffered account updates under the data folder.</summary>
public static class SaveManager
{
    public const string directory = "/SaveData/";
    public const string fileName = "GuestData.json";
    public static string FilePath => directory.Trim('/') + "/" + fileName;
    /// <summary>Where an unreadable guest file is moved, so the next save does not destroy it.</summary>
    public static string UnreadablePath => FilePath + ".unreadable";
    static readonly Logger log = Log.For("Online");

    public static void Save(GuestLoginData guestLoginData)
    {
        if (!DataFiles.Current.WriteText(FilePath, AccountWire.Write(guestLoginData))) log.Warn("Guest file could not be written.");
    }

    public static GuestLoginData Load()
    {
        var files = DataFiles.Current;
        string? text = files.ReadText(FilePath);
        if (text == null)
        {
            log.Info("Save file does not exist");
            return new GuestLoginData();
        }
        if (AccountWire.TryRead(text, out GuestLoginData record)) return record;
        log.Warn($"Guest file is unreadable; moved to {UnreadablePath} and an empty guest record used.");
        if (files.WriteText(UnreadablePath, text)) files.Delete(FilePath);
        return new GuestLoginData();
    }
}
