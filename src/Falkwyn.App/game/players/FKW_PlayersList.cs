/*
 * Rebuilds all rows on every redraw, clearing the old ones first so that members are not listed
 * twice.
 */
namespace FKW.Common.UI;

/// <summary>A row for every member, best first.</summary>
public sealed class FKW_PlayersList(Template _row, Node _content) : FKW_PlayerStatsBound
{
    public override void ConfigureUI()
    {
        _content.DestroyChildren();
        foreach (var id in Stats.OrderedScores())
        {
            _row.Instantiate<FKW_PlayerInfoVis>(_content).Initialise(id);
        }
    }
}
