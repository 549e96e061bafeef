namespace FKW.Common.UI;

/// <summary>A column of the team's statistics, followed by its latest bonuses and penalties.</summary>
public sealed class UI_StatisticsScroller(Node _scrollContent, Template _gridPrefab, Template _headerPrefab, Template _timePrefab)
    : Component
{
    private const int MaxRows = 50;

    private bool _stale;

    protected override void OnCreate() => DAT_TimeAdjustments.Follow(this, () => _stale = true);

    protected override void OnStart() => Build();

    // The binder reports each stored adjustment by itself, so one frame can bring hundreds of reports.
    protected override void OnLateUpdate()
    {
        if (_stale)
        {
            Build();
        }
    }

    private void Build()
    {
        _stale = false;
        _scrollContent.DestroyChildren();
        AddHeader("Game Details");
        _gridPrefab.Instantiate<ReviewGrid>(_scrollContent);
        foreach (var (title, timers) in AdjustmentGroup.Of(DAT_TimeAdjustments.Data))
        {
            AddHeader(Loc.Text(timers.Count > MaxRows ? $"{title}_50" : title));
            foreach (var timer in timers.TakeLast(MaxRows))
            {
                _timePrefab.Instantiate<ReviewTimeAdjustRow>(_scrollContent).Initialise(timer);
            }
        }
    }

    private void AddHeader(string title) => _headerPrefab.Instantiate<ReviewHeaderRow>(_scrollContent).Initialise(title);
}
