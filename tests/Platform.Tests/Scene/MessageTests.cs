/*
 * Checks which methods a message sent by name reaches: on the object itself, down to its children
 * or up to its parents. Answer components note what they hear in a static list, which the tests
 * that read it clear before sending. Ordinary sends reach public methods without any marking,
 * while SendCall reaches only those marked with MessageReceiver. Messages without a receiver are
 * checked through the game's log.
 */
namespace Skyrift.Tests.Scene;

public class MessageTests
{
    sealed class Answer : Component
    {
        public static readonly List<string> Heard = new();
        /// <summary>
        /// Writes its answer into the argument; Box is a class, so the sender sees the change in
        /// the instance it passed.
        /// </summary>
        public void Ask(Skyrift.Tests.Scene.MessageTests.Box box) => box.value = 42;
        public void Hello() => Heard.Add(Name + ".Hello");
        public void Number(float f) => Heard.Add($"{Name}.Number({f})");
        [MessageReceiver] public void Marked() => Heard.Add(Name + ".Marked");
    }

    public sealed class Box { public int value; }

    /// <summary>
    /// Both objects carry an Answer, so the names in the list tell which one heard the message and
    /// in what order.
    /// </summary>
    static GameObject Tree(out GameObject child)
    {
        var root = new GameObject("root");
        root.AddComponent<Answer>();
        child = new GameObject("child");
        child.AddComponent<Answer>();
        child.Transform.SetParent(root.Transform);
        return root;
    }

    [Fact]
    public void AReferenceRecordComesBackChanged()
    {
        using var game = new TestGame(registerGame: false);
        var root = Tree(out _);
        var box = new Box();
        root.SendMessage("Ask", box);
        Assert.Equal(42, box.value);
    }

    public static IEnumerable<object[]> Dispatch()
    {
        yield return new object[] { "send", (Action<GameObject, GameObject>)((r, c) => r.SendMessage("Hello")), new[] { "root.Hello" } };
        // A broadcast goes from the parent down, while the upwards case starts at the child, so
        // the two expected orders mirror each other.
        yield return new object[] { "broadcast", (Action<GameObject, GameObject>)((r, c) => r.BroadcastMessage("Hello")), new[] { "root.Hello", "child.Hello" } };
        yield return new object[] { "upwards", (Action<GameObject, GameObject>)((r, c) => c.SendMessageUpwards("Hello")), new[] { "child.Hello", "root.Hello" } };
        yield return new object[] { "inactive child skipped", (Action<GameObject, GameObject>)((r, c) => { c.SetActive(false); r.BroadcastMessage("Hello"); }), new[] { "root.Hello" } };
        // An inactive target hears nothing even when addressed directly, unlike the disabled
        // component in the next case, which still does.
        yield return new object[] { "inactive target receives nothing", (Action<GameObject, GameObject>)((r, c) => { c.SetActive(false); c.SendMessage("Hello"); }), Array.Empty<string>() };
        yield return new object[] { "disabled component still receives", (Action<GameObject, GameObject>)((r, c) => { r.GetComponent<Answer>()!.Enabled = false; r.SendMessage("Hello"); }), new[] { "root.Hello" } };
        yield return new object[] { "argument passed", (Action<GameObject, GameObject>)((r, c) => r.SendMessage("Number", 1.5f)), new[] { "root.Number(1.5)" } };
        yield return new object[] { "a data call reaches a marked method", (Action<GameObject, GameObject>)((r, c) => r.SendCall("Marked")), new[] { "root.Marked" } };
        yield return new object[] { "code reaches a marked method too", (Action<GameObject, GameObject>)((r, c) => r.SendMessage("Marked")), new[] { "root.Marked" } };
        // Update exists on the component through its base class, but a message must not be able to
        // run it.
        yield return new object[] { "engine methods are not receivers", (Action<GameObject, GameObject>)((r, c) => r.SendMessage("Update")), Array.Empty<string>() };
    }

    [Theory]
    [MemberData(nameof(Dispatch))]
    public void MessagesReachTheDocumentedReceivers(string name, Action<GameObject, GameObject> send, string[] expected)
    {
        Assert.NotNull(name);
        using var game = new TestGame(registerGame: false);
        Answer.Heard.Clear();
        var root = Tree(out var child);
        send(root, child);
        Assert.Equal(expected, Answer.Heard);
    }

    [Fact]
    public void ADataCallNeverReachesAnUnmarkedMethodAndSaysSo()
    {
        using var game = new TestGame(registerGame: false);
        // Declared before the send, because the unanswered data call below logs this error.
        game.ExpectError("has no receiver");
        Answer.Heard.Clear();
        var root = Tree(out _);
        // Hello is public and an ordinary send would reach it, so only the missing mark keeps this
        // call out.
        root.SendCall("Hello");
        Assert.Empty(Answer.Heard);
        Assert.True(game.Logged("SendMessage 'Hello' has no receiver on 'root'"));
        // The receiver lookup must agree with the dispatch: with markedOnly, Hello does not count
        // and Marked does.
        Assert.False(game.Engine.Messages.HasReceiver(typeof(Answer), "Hello", markedOnly: true));
        Assert.True(game.Engine.Messages.HasReceiver(typeof(Answer), "Marked", markedOnly: true));
    }

    [Fact]
    public void AMissingReceiverIsLoggedOnlyWhenRequired()
    {
        using var game = new TestGame(registerGame: false);
        var root = Tree(out _);
        root.SendMessage("Nobody");
        // Must be checked before the second send, which logs the very text that is ruled out here.
        Assert.False(game.Logged("has no receiver"));
        game.ExpectError("has no receiver");
        root.SendMessage("Nobody", null, requireReceiver: true);
        Assert.True(game.Logged("SendMessage 'Nobody' has no receiver on 'root'"));
    }
}
