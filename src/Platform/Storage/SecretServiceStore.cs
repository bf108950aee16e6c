/*
 * Keeps passwords in the Linux desktop's secret service through D-Bus method calls. The public
 * methods hand their work to Use, which opens a connection for that one operation, closes it
 * afterwards and turns the listed failures into a fallback result. Within it, Call sends one
 * message and blocks until the reply is read or the limit passes. Write files an item under the
 * same Attributes that FindItem searches by. Read and Write also need a session path from
 * OpenSession, used on the connection that opened it.
 */
using Tmds.DBus.Protocol;

namespace Skyrift.Engine;

/// <summary>
/// Secrets in the Linux Secret Service (GNOME Keyring, KWallet) over the session bus, in its default
/// collection, found by two attributes. A bus or service that is missing, locked or slow counts as no store.
/// </summary>
public sealed class SecretServiceStore : ICredentialStore
{
    const string Bus = "org.freedesktop.secrets", ServicePath = "/org/freedesktop/secrets";
    const string ServiceInterface = "org.freedesktop.Secret.Service", ItemInterface = "org.freedesktop.Secret.Item";
    const string DefaultCollection = "/org/freedesktop/secrets/aliases/default";
    /// <summary>
    /// The limit holds for each wait, not for the whole operation: Read waits for the connection,
    /// OpenSession, SearchItems and GetSecret, so it can block for nearly 8 seconds.
    /// </summary>
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(2);
    static readonly Logger log = Log.For("Credentials");

    public string? Read(string service, string account) => Use(bus =>
    {
        var (session, item) = (OpenSession(bus), FindItem(bus, service, account));
        if (item == null) return null;
        var secret = Call(bus, item, ItemInterface, "GetSecret", "o", w => w.WriteObjectPath(session), (m, _) =>
        {
            var r = m.GetBodyReader();
            // The reply is one struct: session path, parameters, secret bytes, content type. The
            // first two are read only to move the reader on to the secret, and the content type is
            // left unread.
            r.AlignStruct();
            r.ReadObjectPath();
            r.ReadArrayOfByte();
            return r.ReadArrayOfByte();
        });
        return System.Text.Encoding.UTF8.GetString(secret);
    }, null);

    public bool Write(string service, string account, string secret) => Use(bus =>
    {
        string session = OpenSession(bus);
        // The body must write its values in the order of this signature: the properties, the
        // secret as a struct, then the replace flag.
        string prompt = Call(bus, DefaultCollection, "org.freedesktop.Secret.Collection", "CreateItem", "a{sv}(oayays)b", w =>
        {
            w.WriteDictionary(new Dictionary<string, VariantValue>
            {
                ["org.freedesktop.Secret.Item.Label"] = VariantValue.String("Skyrift: " + service),
                ["org.freedesktop.Secret.Item.Attributes"] = new Dict<string, string>(Attributes(service, account)),
            });
            w.WriteStructureStart();
            w.WriteObjectPath(session);
            w.WriteArray(Array.Empty<byte>());
            w.WriteArray(System.Text.Encoding.UTF8.GetBytes(secret));
            w.WriteString("text/plain");
            // True replaces an item with the same attributes, so saving again does not add a
            // second one.
            w.WriteBool(true);
        }, (m, _) =>
        {
            var r = m.GetBodyReader();
            // The reply gives the new item's path first and the prompt's path second; only the
            // prompt decides the result.
            r.ReadObjectPath();
            return r.ReadObjectPathAsString();
        });
        // A prompt means the collection is locked and the item is not made until the player answers it.
        return prompt == "/" || LockedStore();
    }, false);

    public void Delete(string service, string account) => Use(bus =>
    {
        string? item = FindItem(bus, service, account);
        if (item != null) Call(bus, item, ItemInterface, "Delete", "", _ => { }, (m, _) => m.GetBodyReader().ReadObjectPathAsString());
        // The result only satisfies Use, and Delete drops it; a missing item is no failure.
        return true;
    }, false);

    static bool LockedStore()
    {
        log.Info("The system's credential store is locked; the password is not kept.");
        return false;
    }

    /// <summary>
    /// Items are matched on these pairs, so changing a key or the fixed application value would
    /// leave items stored earlier unfound.
    /// </summary>
    static Dictionary<string, string> Attributes(string service, string account) => new() { ["application"] = "skyrift", ["service"] = service, ["account"] = account };

    static string OpenSession(DBusConnection bus) =>
        Call(bus, ServicePath, ServiceInterface, "OpenSession", "sv", w =>
        {
            w.WriteString("plain");
            w.WriteVariantString("");
        }, (m, _) =>
        {
            var r = m.GetBodyReader();
            // The reply starts with the algorithm's output, which "plain" has no use for; it is
            // read to reach the session path behind it.
            r.ReadVariantValue();
            return r.ReadObjectPathAsString();
        });

    // Only an unlocked item is used: unlocking asks the player through the desktop, which a game must not wait for.
    static string? FindItem(DBusConnection bus, string service, string account) =>
        Call(bus, ServicePath, ServiceInterface, "SearchItems", "a{ss}", w => w.WriteDictionary(Attributes(service, account).Select(a =>
            new KeyValuePair<string, VariantValue>(a.Key, VariantValue.String(a.Value)))), (m, _) =>
        {
            // SearchItems answers with two arrays, unlocked items and then locked ones. Only the
            // first is read, so a locked match gives null like no match, and of several the first
            // is taken.
            var unlocked = m.GetBodyReader().ReadArrayOfObjectPath();
            return unlocked.Length > 0 ? unlocked[0].ToString() : null;
        });

    static T Call<T>(DBusConnection bus, string path, string iface, string member, string signature, Action<MessageWriter> body, MessageValueReader<T> reader)
    {
        MessageBuffer message;
        using (var writer = bus.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(destination: Bus, path: path, @interface: iface, member: member, signature: signature.Length > 0 ? signature : null);
            body(writer);
            message = writer.CreateMessage();
        }
        var call = bus.CallMethodAsync(message, reader);
        // Wait returns false on a timeout but throws an AggregateException when the call itself
        // failed; Use catches both.
        if (!call.Wait(Limit)) throw new TimeoutException(member);
        return call.Result;
    }

    static T Use<T>(Func<DBusConnection, T> work, T fallback)
    {
        string? address = DBusAddress.Session;
        if (string.IsNullOrEmpty(address)) return fallback;
        try
        {
            using var bus = new DBusConnection(address);
            if (!bus.ConnectAsync().AsTask().Wait(Limit)) return fallback;
            // The connection is disposed as soon as the work returns, so a result must not depend
            // on it.
            return work(bus);
        }
        catch (Exception ex) when (ex is DBusErrorReplyException or DBusConnectionException or DBusConnectFailedException or DBusReadException or DBusUnexpectedValueException or DBusMessageException or TimeoutException or AggregateException or IOException or InvalidOperationException)
        {
            log.Info("No system credential store reachable (" + ex.GetType().Name + "); the password is not kept.");
            return fallback;
        }
    }
}
