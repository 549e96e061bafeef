namespace Falkwyn.Server;

/// <summary>Who may fetch and store which file. Asked only about signed-in, verified users and legal paths.</summary>
public interface IFileRules
{
    bool CanDownload(string uid, string path, Tree root);

    /// <summary>Uploads are JPEG images of at most <see cref="FileStore.MaxUploadBytes"/>; the server checks that itself.</summary>
    bool CanUpload(string uid, string path, Tree root);
}
