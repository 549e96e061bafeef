namespace FKW.Quest.UI;

/// <summary>A block for some statuses of a POI, and for the leader, the others or both.</summary>
public sealed class Q_Poi_StateView(QuestStates _targetState, params QuestStates[] _additionalStates) : LivePoiWidget
{
    public bool Leader { get; init; } = true;

    public bool Supporter { get; init; } = true;

    /// <summary>Whether it gives up its room while it is hidden.</summary>
    public bool _makeCollapsable { get; init; } = true;

    public void SetVisOverride(bool _vis)
    {
        if (_makeCollapsable)
        {
            Node.IgnoreLayout = !_vis;
        }

        Node.GetOrAdd<CanvasGroup>().SetCanvasGroup(_vis);
    }

    protected override void Subscribe()
    {
        base.Subscribe();
        Game.Bus.OnTeamLeaderChanged.Follow(this, Redraw);
    }

    protected override void ConfigureUI() => SetVisOverride(
        _poiCon?.Status is { } status
        && (status == _targetState || _additionalStates.Contains(status))
        && (Leader == Supporter || Leader == Game.IsLeader));
}
