namespace FKW.Common.Util;

/// <summary>The settings of the tool that gathers the pictures which several themes share. The tool runs outside the app.</summary>
public sealed class ImageConsolidator
{
    public string _themeFolder = "Assets/_App/FKW_Quest";
    public string _commonImageFolder = "Assets/_App/CommonRes/Images/AtlasContent";
    public Dictionary<string, Dictionary<string, List<Image>>>? _imgAnalysis;
    public Dictionary<string, OverlappCounter> overlaps = [];

    public static void PrintDirContents(string dir)
    {
        foreach (var file in Directory.EnumerateFiles(dir))
        {
            Log.Info($"Found: {file}");
        }
    }

    public void AnalyseFolders(ImageConsolidator thisInstance) { }

    public void MoveImages() { }

    public void ApplyImages() { }
}

/// <summary>One picture, and the themes and images that use it.</summary>
public sealed class OverlappCounter
{
    public Sprite? _sprite;
    public List<string> _themes = [];
    public List<Image> _imgs = [];
}
