namespace FKW.MiniGames;

/// <summary>Questions to a game that is not running.</summary>
public static class MiniGameTemplate
{
    /// <summary>The template's dormant game, which knows its permissions and tutorial picture and can read content.</summary>
    public static FKW_MiniGameBase Game(this Template template) => template.Dormant().Require<FKW_MiniGameBase>();
}
