/*
 * Chooses a row template by the type of each entry: a VO_Timer gets the value row, anything else,
 * such as a heading string, the title row.
 */
namespace FKW.Common.UI;

/// <summary>A recycled list of time adjustments and their headings.</summary>
public sealed class UI_TimePenaltyList(Template _titlePrefab, Template _valuePrefab) : UI_BaseScroller
{
    /// <summary>
    /// StatisticsTemplates builds its rows to this height too.
    /// </summary>
    public const float RowHeight = 30;

    public override float GetCellViewSize(RecyclingList list, int dataIndex) => RowHeight;

    public override ListCell GetCellView(RecyclingList list, int dataIndex, int cellIndex) =>
        RowFor(Data[dataIndex] is VO_Timer ? _valuePrefab : _titlePrefab, dataIndex);
}
