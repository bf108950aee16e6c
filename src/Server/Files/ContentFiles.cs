using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;

namespace Skyrift.Server.Files;

/// <summary>
/// The files the game downloads, from DIR/content at the site's root: "GameConfig.txt", the "loc" + code
/// language files, the promotion catalogue and its pictures. Answers carry ETag and Last-Modified, so a
/// client that sends them back gets 304; dot files, folders and unknown kinds are not served.
/// </summary>
public static class ContentFiles
{
    public static void Use(WebApplication app, string dataDir)
    {
        string root = Path.Combine(dataDir, "content");
        Directory.CreateDirectory(root);
        var types = new FileExtensionContentTypeProvider();
        types.Mappings[".txt"] = "text/plain; charset=utf-8";
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(root),
            ContentTypeProvider = types,
            ServeUnknownFileTypes = false,
            OnPrepareResponse = r => r.Context.Response.Headers.CacheControl = "no-cache",
        });
    }
}
