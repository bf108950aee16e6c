/*
 * Kills a real server process while a client keeps storing saves, then starts it again on the same
 * data directory and loads the save. The writer task records the number of the last acknowledged
 * store, and the saves are built so that their number can be read from the text and the whole text
 * rebuilt. The loaded save must therefore be complete and be either the last acknowledged one or
 * the one after it.
 */
using System.Security.Cryptography;
using System.Text;
using Skyrift.TestKit;
using Xunit;

namespace Skyrift.Server.Tests;

public class ProcessTests
{
    /// <summary>
    /// Each save is sent with its true digest, so text and digest from two different stores would
    /// not match after the restart.
    /// </summary>
    static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    static async Task<string> Post(HttpClient http, params (string, string)[] fields)
    {
        using var reply = await http.PostAsync("/Game/Server.php", new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2))));
        return await reply.Content.ReadAsStringAsync();
    }

    [Fact]
    public async Task A_server_killed_during_save_stores_restarts_with_a_whole_save()
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyrift-kill-" + Guid.NewGuid().ToString("N"));
        // Both processes get the same arguments, which is how the second one finds the first one's
        // data. Port 0 lets the system choose a free port, so the address has to be read from each
        // process.
        string[] args = { "--data-dir", dir, "--port", "0", "--password-rounds", "10" };
        try
        {
            // Stays at -1 until a store is acknowledged.
            int acknowledged = -1;
            using (var server = new ServerProcess(args))
            {
                using var http = new HttpClient { BaseAddress = new Uri(server.BaseUrl) };
                Assert.StartsWith("<LOGIN_OK>", await Post(http, Cloud.Frame("Register").With(("Newsletter", "0"), ("DeviceId", "d"))));
                using var stop = new CancellationTokenSource();
                var enough = new TaskCompletionSource();
                // One writer, one store at a time: at the kill, exactly the next one may be under way.
                var writer = Task.Run(async () =>
                {
                    for (int i = 0; !stop.IsCancellationRequested; i++)
                    {
                        string save = Save(i);
                        string reply;
                        try
                        {
                            reply = await Post(http, Cloud.Frame("StoreGameSave").With(("SaveName", "gameplay"), ("SaveData", save), ("DataMD5", Md5(save))));
                        }
                        catch (HttpRequestException)
                        {
                            // The kill breaks the connection of the running request. That is the
                            // expected end, and this store's number stays unacknowledged.
                            return;
                        }
                        Assert.Equal("<SAVE_OK>", reply);
                        // Set only after the reply has been checked, so it never runs ahead of
                        // what the server confirmed.
                        Volatile.Write(ref acknowledged, i);
                        // True once only, after 41 stores (0 to 40); a second SetResult would
                        // throw.
                        if (i == 40) enough.SetResult();
                    }
                });
                // The kill comes while the writer goes on; a writer that stops early fails the test here.
                if (await Task.WhenAny(enough.Task, writer) == writer) await writer;
                server.Kill();
                // Comes after the kill: cancelling first could let the writer stop cleanly, with
                // no store to interrupt. The await below then makes acknowledged final before it
                // is compared.
                stop.Cancel();
                await writer;
            }
            using (var again = new ServerProcess(args))
            {
                using var http = new HttpClient { BaseAddress = new Uri(again.BaseUrl) };
                string reply = await Post(http, Cloud.Frame("LoadGameSave").With(("SaveName", "gameplay")));
                string save = Between(reply, "<SAVE_DATA>", "</SAVE_DATA>"), md5 = Between(reply, "<DATA_MD5>", "</DATA_MD5>");
                Assert.Equal(Md5(save), md5);
                // The digits before the colon name the store. Rebuilding that save and comparing
                // it in full detects a cut or mixed text. With 40 acknowledged, loading 40 or 41
                // is correct, since 41 may have been written without its reply arriving.
                int index = int.Parse(save[..save.IndexOf(':')], System.Globalization.CultureInfo.InvariantCulture);
                Assert.Equal(Save(index), save);
                // A store that was acknowledged is never lost, whatever was under way at the kill.
                Assert.True(index == acknowledged || index == acknowledged + 1, $"loaded {index}, acknowledged {acknowledged}");
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Save(27) is "27:" followed by 100,027 times the letter b. Neighbouring saves differ in
    /// letter and length, so a blend of two cannot pass for either.
    /// </summary>
    static string Save(int i) => i + ":" + new string((char)('a' + i % 26), 100_000 + i);

    /// <summary>
    /// Both markers must be present; the closing one is searched for only after the opening one.
    /// </summary>
    static string Between(string text, string open, string close)
    {
        int start = text.IndexOf(open, StringComparison.Ordinal) + open.Length;
        return text[start..text.IndexOf(close, start, StringComparison.Ordinal)];
    }
}
