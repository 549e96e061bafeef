/*
 * Feeds the recycling list with the sorted leaderboard, whose entries are either team rows or a
 * placeholder. The entry's type decides both the height and the template, so the two methods must
 * be changed together.
 */
namespace FKW.Common.UI;

/// <summary>The leaderboard's list.</summary>
public sealed class UI_LeaderListController(Template _leaderRowPrefab, Template _leaderPlaceholderPrefab) : UI_BaseScroller
{
    private const float StrayRowHeight = 24;

    public override float GetCellViewSize(RecyclingList list, int dataIndex) => Data[dataIndex] switch
    {
        VO_LeaderRowData => HeightOf(_leaderRowPrefab),
        VO_LeaderRowPlaceholder => UI_LeaderPlaceHolder.Height,
        _ => StrayRowHeight,
    };

    public override ListCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        if (Data[dataIndex] is not (VO_LeaderRowData or VO_LeaderRowPlaceholder))
        {
            FKW_Logger.LogError("Error, adding a default row to games list");
        }

        // An entry of another type still gets a team row, which leaves its labels alone for such
        // data.
        return RowFor(Data[dataIndex] is VO_LeaderRowPlaceholder ? _leaderPlaceholderPrefab : _leaderRowPrefab, dataIndex);
    }

    protected override void OnCreate() => DAT_Leaderboard.Follow(this, ConfigureUI);

    protected override void OnEnable() => ConfigureUI();

    private void ConfigureUI()
    {
        // A hidden list skips reports from the binder; OnEnable catches up when it is shown again.
        if (Node.ActiveInHierarchy)
        {
            this.Guarded(() => UpdateListData(DAT_Leaderboard.SortedList(DAT_Leaderboard.Data)));
        }
    }
}
