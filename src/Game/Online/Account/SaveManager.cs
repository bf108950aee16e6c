using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The guest file: the guest's buffered account updates under the data folder.</summary>
public static class SaveManager
{
    public const string directory = "/SaveData/";
    public const string fileName = "GuestData.json";
    public static string FilePath => directory.Trim('/') + "/" + fileName;
    /// <summary>Where an unreadable guest file is moved (then with "-2", "-3", ...), so no save destroys it.</summary>
    public static string UnreadablePath => FilePath + ".unreadable";
    /// <summary>The largest guest file read: the most text the account records take, in UTF-8.</summary>
    public const long MaxFileBytes = AccountWire.MaxText * 3L;
    static readonly Logger log = Log.For("Online");

    public static void Save(GuestLoginData guestLoginData)
    {
        if (!DataFiles.Current.WriteText(FilePath, AccountWire.Write(guestLoginData))) log.Warn("Guest file could not be written.");
    }

    public static GuestLoginData Load()
    {
        var files = DataFiles.Current;
        long length = files.Length(FilePath);
        if (length < 0)
        {
            log.Info("Save file does not exist");
            return new GuestLoginData();
        }
        bool oversized = length > MaxFileBytes;
        if (!oversized && AccountWire.TryRead(files.ReadText(FilePath), out GuestLoginData record)) return record;
        var aside = files.KeepAside(FilePath, UnreadablePath);
        log.Warn("Guest file is unreadable" + (oversized ? $" ({length} bytes, over the {MaxFileBytes} this game reads)" : "")
            + (aside != null ? $"; moved to {aside}" : "; it could not be moved aside") + " and an empty guest record used.");
        return new GuestLoginData();
    }
}
