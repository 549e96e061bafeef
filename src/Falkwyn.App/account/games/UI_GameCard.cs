namespace FKW.Common.UI;

/// <summary>A game's row. It hands its card to the widgets in it, and has them redraw as time passes.</summary>
public sealed class UI_GameCard : BaseCell
{
    public const int Height = 128;

    public VO_GameCard? Data => _data as VO_GameCard;

    public List<IUI_ComponentLifeCycle> Components => field ??= Node.FindAll<IUI_ComponentLifeCycle>();

    public override void Setup() => Components.ForEach(widget => widget.SetData(Data));

    public override void TearDown() => Components.ForEach(widget => widget.TearDown());

    public void RefreshTick() => Components.ForEach(widget => widget.RefreshUI());

    protected override void OnEnable()
    {
        UI_GamesList.OnUpdateTick += RefreshTick;
        WhenDisabled(() => UI_GamesList.OnUpdateTick -= RefreshTick);
    }
}

/// <summary>The row above a group of cards.</summary>
public sealed class UI_ScrollHeader(Label _headerTxt) : BaseCell
{
    public const int Height = 27;
    private const string Blank = " --- ";

    public override void Setup() => _headerTxt.Text = _data as string ?? Blank;

    public override void TearDown() => _headerTxt.Text = Blank;
}

/// <summary>The one row of an empty list: that there are no games, or why they cannot show.</summary>
public sealed class UI_PlaceholderCard(Label _heading, Label _hint) : BaseCell
{
    public const int Height = 128;

    public override void Setup()
    {
        var turnedAway = _data is VO_NullGame { TurnedAway: true };
        _heading.Text = Loc.Text(turnedAway ? "Ref_9000_games_turned_away" : "Ref_9000_games_empty");
        _hint.Text = Loc.Text(turnedAway ? "Ref_9000_games_turned_away_hint" : "Ref_9000_games_empty_hint");
    }

    public override void TearDown() { }
}
