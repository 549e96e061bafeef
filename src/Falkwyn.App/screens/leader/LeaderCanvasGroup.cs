using FKW.Ridirad.DAT;

namespace FKW.Ridirad.UTIL;

/// <summary>Content for the leader alone, or for everyone else. Both kinds stay hidden until the leader is known.</summary>
public sealed class LeaderCanvasGroup(bool IsLeaderContent) : UI_CanvasGroup, iDatSubscriber
{
    public override void SetData(object? _data)
    {
        base.SetData(_data);
        Node.GetOrAdd<SUB_Leader>().Initialise(this);
        ConfigureUI();
    }

    public void OnDataSub() => ConfigureUI();

    protected override void OnEnable() => ConfigureUI();

    private void ConfigureUI() => this.Guarded(() => SetVisibility(DAT_Leader.Instance._hasFetched && Game.IsLeader == IsLeaderContent));
}
