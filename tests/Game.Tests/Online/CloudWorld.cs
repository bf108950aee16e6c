using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

/// <summary>A headless game whose cloud save talks to the real server in this process, with a fake credential store.</summary>
sealed class CloudWorld : IDisposable
{
    public const string Mail = "pilot@example.com";
    public static readonly string Digest = Md5Digest.Hex("tailwind");

    public TestServer Server { get; }
    public TestGame Game { get; private set; }
    public MemoryCredentialStore Credentials { get; } = new();
    readonly bool ownsServer;
    readonly string? ownDataDir;

    public CloudWorld(TestServer? server = null, string? dataDir = null, string? cloudUrl = null)
    {
        ownsServer = server == null;
        Server = server ?? new TestServer();
        if (dataDir == null)
        {
            ownDataDir = dataDir = Path.Combine(Path.GetTempPath(), "skyrift-cloud-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dataDir);
        }
        Game = new TestGame(dataDir: dataDir);
        Point(cloudUrl ?? Server.CloudUrl);
    }

    void Point(string url)
    {
        CloudSave_Config.URLtoServer = url;
        CredentialStore.Current = Credentials;
        Trl.UseKeysOnlyForTests();
        CloudSave_Game.EnsureCreated();
    }

    /// <summary>The next run on the same folder: a new engine, the same server and credential store.</summary>
    public void Restart(string? scene = null)
    {
        var before = Game;
        before.Dispose();
        Game = new TestGame(dataDir: before.DataDir);
        Game.ExpectErrorsOf(before);
        Point(Server.CloudUrl);
        if (scene != null) Game.Engine.Scenes.LoadNow(scene);
    }

    /// <summary>Runs a request to its end under a runner object and returns what it reported.</summary>
    public Recorder Run(CloudSave_ServerCoroutine.CoroutineType type, Action<CloudSave_ServerCoroutine> init)
    {
        var recorder = new Recorder();
        var request = CloudSave_ServerCoroutine.Instantiate(type, recorder)!;
        init(request);
        var runner = new GameObject("Runner").AddComponent<Runner>();
        runner.StartRoutine(request.Run());
        Game.StepUntilAnswered("the request ends", () => recorder.Ended != null);
        return recorder;
    }

    public string Register(string mail = Mail, string digest = "")
    {
        var reply = Server.Cloud(("Action", "Register"), ("Hash", "h"), ("GameName", "Skyrift"), ("GameVersion", "1.0.0.0"), ("SID", ""),
            ("Mail", mail), ("Password", digest.Length > 0 ? digest : Digest), ("Newsletter", "0"), ("DeviceId", "test1"));
        Assert.Contains("<LOGIN_OK>", reply.Body);
        return reply.Body;
    }

    public void Dispose()
    {
        Game.Dispose();
        if (ownsServer) Server.Dispose();
        if (ownDataDir != null)
            try { Directory.Delete(ownDataDir, true); } catch (IOException) { }
    }

    public sealed class Runner : Component { }

    public sealed class Recorder : CloudSave_CoroutineCallback
    {
        public readonly List<string> Texts = new();
        public CloudSave_ServerCoroutine? Ended;
        public void OnStartCoroutine(CloudSave_ServerCoroutine coroutine) { }
        public void OnEndCoroutine(CloudSave_ServerCoroutine coroutine) => Ended = coroutine;
        public void InfoMessage(string strMsg) => Texts.Add(strMsg);
        public void InfoMessage(string strMsg1, string strMsg2) => Texts.Add(strMsg1 + " " + strMsg2);
    }
}
