namespace Falkwyn.Server;

/// <summary>What a key that names a media file shows or plays, and so which of the folder's files it may name.</summary>
public enum MediaKind
{
    Picture,
    Sound,
    Video,
}
