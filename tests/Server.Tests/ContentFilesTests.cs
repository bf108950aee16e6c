/*
 * Checks the static files the server hands out from its content folder, and those it must not. The
 * tests write files into ContentDir after the server has been created and then fetch them over
 * HTTP, so files must be found at request time and not from a list made at start.
 */
using System.Net;
using Skyrift.TestKit;
using Xunit;

namespace Skyrift.Server.Tests;

public class ContentFilesTests
{
    [Fact]
    public async Task The_content_folder_is_served_with_etag_and_last_modified()
    {
        using var s = new TestServer();
        Directory.CreateDirectory(Path.Combine(s.ContentDir, "promo"));
        await File.WriteAllTextAsync(Path.Combine(s.ContentDir, "GameConfig.txt"), "GameID = Skyrift\nConfigVersion = 1.0.1\n");
        await File.WriteAllBytesAsync(Path.Combine(s.ContentDir, "promo", "icon.png"), new byte[] { 0x89, 0x50, 0x4e, 0x47 });
        using var first = await s.Http.GetAsync("/GameConfig.txt");
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal("GameID = Skyrift\nConfigVersion = 1.0.1\n", await first.Content.ReadAsStringAsync());
        Assert.NotNull(first.Headers.ETag);
        Assert.NotNull(first.Content.Headers.LastModified);
        using var again = new HttpRequestMessage(HttpMethod.Get, "/GameConfig.txt");
        // Sending the ETag back must give 304, which spares the client a second download of an
        // unchanged file.
        again.Headers.IfNoneMatch.Add(first.Headers.ETag!);
        Assert.Equal(HttpStatusCode.NotModified, (await s.Http.SendAsync(again)).StatusCode);
        using var picture = await s.Http.GetAsync("/promo/icon.png");
        // The four bytes written are no complete picture, so the type has to follow from the file
        // name.
        Assert.Equal("image/png", picture.Content.Headers.ContentType!.MediaType);
    }

    /// <summary>
    /// The hidden file, the file of unknown kind and the promo folder do exist on disk, so their
    /// 404 is a refusal and not a plain miss. Refused and missing paths get the same status.
    /// </summary>
    [Theory]
    [InlineData("/missing.txt")]
    [InlineData("/../skyrift.db")]
    [InlineData("/%2e%2e/skyrift.db")]
    [InlineData("/skyrift.db")]
    [InlineData("/.secret.txt")]
    [InlineData("/promo/")]
    [InlineData("/notes.unknownkind")]
    public async Task Nothing_outside_content_and_no_hidden_or_unknown_files(string path)
    {
        using var s = new TestServer();
        Directory.CreateDirectory(Path.Combine(s.ContentDir, "promo"));
        await File.WriteAllTextAsync(Path.Combine(s.ContentDir, ".secret.txt"), "x");
        await File.WriteAllTextAsync(Path.Combine(s.ContentDir, "notes.unknownkind"), "x");
        using var reply = await s.Http.GetAsync(path);
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }
}
