namespace Falkwyn.Testing;

/// <summary>The working copy that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = RootAbove(AppContext.BaseDirectory);

    private static string RootAbove(string folder) =>
        File.Exists(Path.Combine(folder, "Falkwyn.slnx")) ? folder : RootAbove(Path.GetDirectoryName(folder)!);
}
