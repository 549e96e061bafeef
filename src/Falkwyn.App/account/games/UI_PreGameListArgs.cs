/*
 * Requests the games list page by the Id that GamesTemplates lists in Views.
 */
namespace FKW.Common.UI;

/// <summary>The games list page.</summary>
public sealed class UI_PreGameListArgs(object? owner) : UI_BaseArgs(owner, Id, UI_LayerType.page, forceSingle: true, priority: true)
{
    public const string Id = "games_list";
}
