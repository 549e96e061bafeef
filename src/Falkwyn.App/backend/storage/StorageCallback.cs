namespace FKW.Common;

/// <summary>A download's bytes (null on failure), its storage path without the leading "/", and the cached file's full path.</summary>
public delegate void StorageCallback(byte[]? data, string key, string? uri);
