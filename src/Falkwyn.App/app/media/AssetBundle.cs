namespace FKW.Common.Util;

/// <summary>A packed asset, which in this engine is a single picture file.</summary>
internal static class AssetBundle
{
    /// <summary>A node, in no scene yet, that shows the bundle. Null when the file is not one.</summary>
    public static Node? Load(string file) =>
        Texture.Decode(File.ReadAllBytes(file)) is { } texture
            ? Picture(out _).Named("MyObject").Set<Image>(image => image.Texture = texture)
            : null;
}
