/*
 * Checks TextureWWWDownloader and its disk cache, from the request for an address to the finished
 * entry. GetTexture returns an entry at once; if neither a packaged picture nor the cache has it,
 * stepping the game starts the request, and done is set whether or not a picture came of it.
 * LoopbackServer gives the replies that a test scripts, such as held or broken ones, while
 * TestServer serves real files. The entries sit in one static list, so the tests wait on that list
 * or on the entries they hold.
 */
using Skyrift.Engine;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class TextureDownloadTests
{
    static string CacheDir(TestGame game) => Path.Combine(game.DataDir, TextureCacheFiles.Folder);

    /// <summary>
    /// Call it after the addresses were asked for: with an empty list the condition is true at
    /// once.
    /// </summary>
    static void AwaitAll(TestGame game) =>
        game.StepUntilAnswered("every picture finished", () => TextureWWWDownloader.textures.All(t => t.done));

    [Fact]
    public void AnAddressInAnotherLetterCaseGetsTheSameEntry()
    {
        using var game = new TestGame();
        var a = TextureWWWDownloader.GetTexture("https://example.org/Promo/Icon.png");
        var b = TextureWWWDownloader.GetTexture("HTTPS://EXAMPLE.ORG/promo/icon.PNG");
        // No step has run yet, so the match is made in the lookup itself and not after a download.
        Assert.Same(a, b);
        Assert.Single(TextureWWWDownloader.textures);
        Assert.NotNull(TextureWWWDownloader.instance);
    }

    [Fact]
    public void EachPictureIsDownloadedOnceAcrossTwoRunsAndCachedUnderItsHash()
    {
        using var server = new TestServer();
        Directory.CreateDirectory(Path.Combine(server.ContentDir, "promo"));
        File.WriteAllBytes(Path.Combine(server.ContentDir, "promo", "icon.png"), PictureFiles.Png());
        File.WriteAllBytes(Path.Combine(server.ContentDir, "promo", "shot.jpg"), PictureFiles.Jpeg());
        var urls = new[] { server.BaseUrl + "/promo/icon.png", server.BaseUrl + "/promo/shot.jpg" };
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new TestGame(dataDir: dataDir))
            {
                foreach (var url in urls) TextureWWWDownloader.GetTexture(url);
                // Asks for the first picture in capitals, with only the scheme put back. It must
                // not lead to another cached file, so the folder still holds just one .png and one
                // .jpg.
                TextureWWWDownloader.GetTexture(urls[0].ToUpperInvariant().Replace("HTTP://", "http://"));
                AwaitAll(first);
                Assert.All(TextureWWWDownloader.textures.Take(2), t => Assert.NotNull(t.texture));
                // Sorted, because GetFiles promises no order.
                Assert.Equal(new[] { ".jpg", ".png" }, Directory.GetFiles(CacheDir(first)).Select(Path.GetExtension).Order());
                // The name consists of 64 lower-case hex digits and the extension, with nothing of
                // the address readable in it.
                Assert.All(Directory.GetFiles(CacheDir(first)), f => Assert.Matches("^[0-9a-f]{64}\\.(png|jpg)$", Path.GetFileName(f)));
            }
            using (var next = new TestGame(dataDir: dataDir))
            {
                // Already done before any step, so the picture was read from disk inside
                // GetTexture.
                foreach (var url in urls) Assert.True(TextureWWWDownloader.GetTexture(url).done);
                next.Step(3);
                // PictureFiles.Jpeg makes 16 x 16 pictures and Png 8 x 8, so a width of 16 shows
                // that the address got its own file back.
                Assert.Equal(16, TextureWWWDownloader.GetTexture(urls[1]).texture!.Width);
            }
            // The server lives through both runs, so a count of 1 covers them together.
            Assert.Equal(1, server.Requests.Count(r => r.Path == "/promo/icon.png"));
            Assert.Equal(1, server.Requests.Count(r => r.Path == "/promo/shot.jpg"));
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void AtMostThreeDownloadsRunAndTheNextStartsWhenOneFinishes()
    {
        using var server = new LoopbackServer();
        // Picture 0 is answered at once with a body that is no picture, while 1 to 4 are held
        // open, so only slot 0 can become free.
        server.Answer("/0.png", 200, "x");
        for (int i = 1; i < 5; i++) server.Hold($"/{i}.png");
        using var game = new TestGame();
        game.ExpectError("TextureWWWDownloader: Texture cast exception");
        var entries = Enumerable.Range(0, 5).Select(i => TextureWWWDownloader.GetTexture($"{server.BaseUrl}/{i}.png")).ToList();

        game.Step();
        Assert.Equal(new[] { true, true, true, false, false }, entries.Select(e => e.request != null));
        // Waits in real time without stepping: the reply arrives, but the downloader cannot act on
        // it before the next Step.
        Assert.True(SpinWait.SpinUntil(() => entries[0].request!.IsDone, TimeSpan.FromSeconds(10)));
        game.Step();
        Assert.True(entries[0].done);
        Assert.Null(entries[0].texture);
        // One step both ends entry 0, whose request is cleared, and starts entry 3. Entry 4 goes
        // on waiting, as 1, 2 and 3 fill the three slots.
        Assert.Equal(new[] { false, true, true, true, false }, entries.Select(e => e.request != null));
    }

    /// <summary>
    /// The huge picture is a small file whose header claims 4096 x 16; one side over 2048 is enough
    /// to refuse it. The damaged one keeps 40 bytes: 8 of signature, 25 of header chunk and 7 of
    /// what follows, so its size can be read but its pixels cannot.
    /// </summary>
    public static TheoryData<string, int, byte[]?, long, string> BadReplies => new()
    {
        // case, status, body (null: random bytes of that length, or held when the length is 0), logged
        { "missing", 404, Array.Empty<byte>(), 0, "HTTP/1.1 404" },
        { "server error", 500, "oops"u8.ToArray(), 0, "HTTP/1.1 500" },
        { "late", 0, null, 0, "Request timeout" },
        { "oversized", 200, null, 6 * 1024 * 1024, "Response too large" },
        { "not a picture", 200, "<html>hello</html>"u8.ToArray(), 0, "neither PNG nor JPEG" },
        { "huge picture", 200, PictureFiles.PngClaiming(4096, 16), 0, "larger than 2048 x 2048" },
        { "damaged picture", 200, PictureFiles.Png()[..40], 0, "does not decode" },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void ABadReplyFinishesWithoutAPictureAndCachesNothing(string kind, int status, byte[]? body, long randomBytes, string logged)
    {
        using var server = new LoopbackServer();
        // A body is sent as it is, a length without a body means that many random bytes, and
        // neither means that the server never answers.
        if (body != null) server.Answer("/p.png", status, body);
        else if (randomBytes > 0) server.AnswerRandom("/p.png", randomBytes);
        else server.Hold("/p.png");
        using var game = new TestGame();
        game.ExpectError("TextureWWWDownloader:");
        var entry = TextureWWWDownloader.GetTexture(server.BaseUrl + "/p.png");

        // The held reply ends only by the downloader's own time-out, which takes many steps, hence
        // the limit of 3000.
        if (body == null && randomBytes == 0) game.StepUntil("the time-out", () => entry.done, 3000);
        else game.StepUntilAnswered("the reply", () => entry.done);
        // A few steps more, in which a retry would start and be seen in the checks on request and
        // on the server's count.
        game.Step(3);

        Assert.True(entry.done, kind);
        Assert.Null(entry.texture);
        Assert.Null(entry.request);
        Assert.True(game.Logged(logged), kind);
        // The folder may be missing or empty; either way nothing was cached.
        Assert.False(Directory.Exists(CacheDir(game)) && Directory.EnumerateFileSystemEntries(CacheDir(game)).Any(), kind);
        Assert.True(server.Requests.Count <= 1, kind);
    }

    [Fact]
    public void HostileAddressesNeverWriteOutsideTheCacheFolder()
    {
        using var server = new LoopbackServer();
        // Encoded slashes and backslashes, a drive letter, a Windows device name, a colon and a
        // name of 1500 letters: each would be trouble as a file name, but the cache file is named
        // by hash.
        var paths = new[] { "/..%2F..%2Fevil.png", "/a%5C..%5C..%5Cevil.png", "/C:%5Cevil.png", "/CON.png", "/x:y.png", "/" + new string('a', 1500) + ".png" };
        server.AnswerEveryOtherPath(200, PictureFiles.Png());
        using var game = new TestGame();
        // 3029 is 3000 letters, 7 characters of "/../../" and 22 of the server's base address. The
        // path with 1500 letters is still accepted.
        game.ExpectError("TextureWWWDownloader: Address of 3029 characters refused");
        // TestGame puts files of its own into the folder, so only those added after this point are
        // counted.
        var before = Directory.GetFiles(game.DataDir, "*", SearchOption.AllDirectories).ToHashSet();
        var entries = paths.Select(p => TextureWWWDownloader.GetTexture(server.BaseUrl + p)).ToList();
        entries.Add(TextureWWWDownloader.GetTexture(server.BaseUrl + "/../../" + new string('b', 3000)));

        AwaitAll(game);

        Assert.All(entries.Take(paths.Length), e => Assert.NotNull(e.texture));
        var written = Directory.GetFiles(game.DataDir, "*", SearchOption.AllDirectories).Where(f => !before.Contains(f)).ToList();
        Assert.Equal(paths.Length, written.Count);
        // Compares the whole parent folder, so a file in a subfolder of the cache would fail as
        // well.
        Assert.All(written, f => Assert.Equal(CacheDir(game), Path.GetDirectoryName(f)));
        Assert.DoesNotContain(server.Requests, r => r.Path.Contains("bbbb"));
    }

    /// <summary>
    /// Only the part after the last slash counts, and it is refused rather than cleaned: a double
    /// dot, backslash, colon or percent sign gives null, and so does an address that ends in a
    /// slash.
    /// </summary>
    [Theory]
    [InlineData("https://h/promo/Icon_1.png", "Icon_1.png")]
    [InlineData("Logo-2.jpg", "Logo-2.jpg")]
    [InlineData("https://h/promo/..", null)]
    [InlineData("https://h/promo/a..b.png", null)]
    [InlineData("https://h/promo/..\\TOKENS\\Gold.png", null)]
    [InlineData("https://h/promo/C:Gold.png", null)]
    [InlineData("https://h/promo/", null)]
    [InlineData("https://h/promo/Gold%2F.png", null)]
    public void ThePackagedLookupTakesOnlyAPlainFileName(string address, string? name) =>
        Assert.Equal(name, TextureCacheFiles.PlainFileName(address));

    /// <summary>
    /// The limit itself is still read; one byte more is not, and leaves one log line saying that
    /// the picture will be fetched again.
    /// </summary>
    [Theory]
    [InlineData(TextureCacheFiles.MaxBytes, true)]
    [InlineData(TextureCacheFiles.MaxBytes + 1, false)]
    public void ACachedFileLargerThanAnyPictureTakenIsNotRead(int size, bool read)
    {
        using var game = new TestGame();
        const string address = "https://h/promo/Icon_big.png";
        var bytes = new byte[size];
        // The content is no real picture, which is enough here: Read judges the size and returns
        // the bytes without decoding them.
        DataFiles.Current.WriteBytes(TextureCacheFiles.RelativePath(address, ImageKind.Png), bytes);
        Assert.Equal(read, TextureCacheFiles.Read(DataFiles.Current, address) != null);
        Assert.Equal(read ? 0 : 1, game.LogLines.Count(l => l.Contains("over the") && l.Contains("fetched again")));
    }

    [Fact]
    public void APackagedPictureIsFoundByItsPlainNameAndNeedsNoDownload()
    {
        using var game = new TestGame();
        // Found in the packaged "TOKENS" folder by the name Token_1 and finished without a step,
        // although the host does not exist.
        var entry = TextureWWWDownloader.GetTexture("https://promo.invalid/any/Token_1.png", "TOKENS");
        Assert.True(entry.done);
        Assert.NotNull(entry.texture);
        // The backslash makes this no plain file name, so the packaged lookup is passed over and
        // the entry stays unfinished, waiting for a download.
        var skipped = TextureWWWDownloader.GetTexture("https://promo.invalid/any/..\\Token_2.png", "TOKENS");
        Assert.False(skipped.done);
    }
}
