/*
 * Picks a template and a height for each entry of Data by its type, and raises OnUpdateTick at
 * intervals while the list is enabled. Enabled UI_GameCard rows listen to that static event and
 * have their widgets redraw, so waits and states move on without the data being set again.
 */
namespace FKW.Common.UI;

/// <summary>The list of headers and game cards, and the clock by which the cards redraw.</summary>
public sealed class UI_GamesList(Template _headerPrefab, Template _cardPrefab, Template _placeHolderPrefab) : UI_BaseScroller
{
    public const float TickSeconds = 5;

    public static event Action? OnUpdateTick;

    /// <summary>
    /// Keep these cases in step with GetCellView, or a row gets another type's height.
    /// </summary>
    public override float GetCellViewSize(RecyclingList list, int dataIndex) => Data[dataIndex] switch
    {
        string => UI_ScrollHeader.Height,
        VO_GameCard => UI_GameCard.Height,
        VO_NullGame => UI_PlaceholderCard.Height,
        _ => 30,
    };

    public override ListCell GetCellView(RecyclingList list, int dataIndex, int cellIndex) => Data[dataIndex] switch
    {
        string => RowFor(_headerPrefab, dataIndex),
        VO_GameCard => RowFor(_cardPrefab, dataIndex),
        VO_NullGame => RowFor(_placeHolderPrefab, dataIndex),
        _ => BlankRow(dataIndex),
    };

    protected override void OnEnable() => StartRoutine(Tick());

    /// <summary>
    /// Ends Tick, whose loop has no exit of its own.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    private static IEnumerator<Wait> Tick()
    {
        while (true)
        {
            yield return Wait.Seconds(TickSeconds);
            OnUpdateTick?.Invoke();
        }
    }

    private BaseCell BlankRow(int dataIndex)
    {
        FKW_Logger.LogError("Error, adding a default row to games list");
        return RowFor(_headerPrefab, dataIndex);
    }
}
