/*
 * Serves stored files by path and takes in new ones. Both routes go through Admit, which ties the
 * request's session, the path and the matching file rule together and yields the place on the
 * disk. An upload must then prove to be a JPEG of bounded size before FileStore writes it.
 */
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.StaticFiles;
using SkiaSharp;

namespace Falkwyn.Server;

/// <summary>Download and upload of stored files.</summary>
internal static class FileEndpoints
{
    // A few kilobytes of JPEG can claim a size that would exhaust every phone that shows it.
    private const int MaxSide = 4096;

    public static void MapFiles(this WebApplication app)
    {
        var database = app.Services.GetRequiredService<Database>();
        var clock = app.Services.GetRequiredService<TimeProvider>();
        var files = app.Services.GetRequiredService<FileStore>();
        var rules = app.Services.GetRequiredService<IFileRules>();
        var types = new FileExtensionContentTypeProvider();

        app.MapGet(Routes.Files, (string path, HttpRequest request) =>
        {
            var file = Admit(request, path, rules.CanDownload);
            // The result closes the stream once it is sent. An extension without a known type goes
            // out as application/octet-stream.
            return File.Exists(file)
                ? Results.File(File.OpenRead(file), types.TryGetContentType(path, out var type) ? type : null)
                : throw new CloudException(CloudError.NotFound, "There is no such file.");
        });
        app.MapPut(Routes.Files, async (string path, HttpRequest request) =>
        {
            // Called for its refusals alone, and before the body is read, so that a user without
            // access is turned away first.
            Admit(request, path, rules.CanUpload);
            var content = await request.ReadBodyAsync(FileStore.MaxUploadBytes);
            if (request.ContentType != "image/jpeg" || !IsJpeg(content))
            {
                throw new CloudException(CloudError.InvalidArgument, $"Only JPEG images of up to {MaxSide} pixels a side can be stored.");
            }

            files.Write(path, content);
        });

        // The order matters: the rule is asked last, so it sees only a verified user and a path
        // that Locate found legal.
        string Admit(HttpRequest request, string path, Func<string, string, Tree, bool> rule)
        {
            var root = database.Root;
            var uid = Sessions.RequireVerifiedUser(root, request.SessionId(), clock.GetUtcNow());
            var file = files.Locate(path);
            return rule(uid, path, root) ? file : throw new CloudException(CloudError.PermissionDenied, "You have no access to this file.");
        }
    }

    private static bool IsJpeg(byte[] content)
    {
        // Skia opens other image formats too, so the leading bytes must say JPEG first.
        if (content is not [0xff, 0xd8, 0xff, ..])
        {
            return false;
        }

        using var data = SKData.CreateCopy(content);
        using var codec = SKCodec.Create(data);
        // The codec reads the size from the header without decoding the pixels. Content it cannot
        // open gives null, which fails the pattern; 4096 by 4096 passes, 4097 by 1 does not.
        return codec?.Info is { Width: <= MaxSide, Height: <= MaxSide };
    }
}
