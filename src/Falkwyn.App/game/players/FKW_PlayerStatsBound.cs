namespace FKW.Common.UI;

/// <summary>A container that redraws when the statistics change, or the shared challenges from which their totals come.</summary>
public abstract class FKW_PlayerStatsBound : Component
{
    protected static DAT_PlayerStats Stats => DAT_PlayerStats.Instance;

    public abstract void ConfigureUI();

    protected override void OnCreate()
    {
        DAT_PlayerStats.Follow(this, Redraw);
        Game.Bus.OnSharedPoi.Follow(this, OnSharedPoi);
        Redraw();
    }

    /// <summary>Hands a member whom the statistics know to every widget below.</summary>
    protected void Push(string? playerID)
    {
        if (playerID is not null && Stats.Players.ContainsKey(playerID))
        {
            Node.Push<I_PlayerIdBound>(widget => widget.SetData(playerID));
        }
    }

    private void OnSharedPoi(string poiKey) => Redraw();

    private void Redraw() => this.Guarded(ConfigureUI, nameof(ConfigureUI));
}

/// <summary>The panel of this phone's own player.</summary>
public sealed class FKW_PlayerConfiguration : FKW_PlayerStatsBound
{
    public override void ConfigureUI() => Push(AppRoot.Session.User._uid);
}

/// <summary>One member's row, or step of the podium.</summary>
public sealed class FKW_PlayerInfoVis : FKW_PlayerStatsBound
{
    private string? _playerID;

    public void Initialise(string p)
    {
        _playerID = p;
        ConfigureUI();
    }

    public override void ConfigureUI() => Push(_playerID);
}
