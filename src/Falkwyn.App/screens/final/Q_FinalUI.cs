/*
 * Drawing the page also books the bonus: ConfigureUI shows the gold and calls GoldBonus.Book.
 * Dismiss leaves at once if no write is running; otherwise _leaving keeps the wish until Settled
 * reaches OnSettled.
 */
namespace FKW.Quest.UI;

/// <summary>Shows what the team's gold is worth. The leader ends the game from here, but not before the bonus is safe.</summary>
public sealed class Q_FinalUI(
    Button _dismiss, Label _labelTxt, Label _nameTxt, Label _quantTxt, AsyncImageLoader _asyncImage, Sprite? _defaultIcon, Label _progress)
    : UI_ViewInstance<Q_FinalUIArgs>
{
    private const string _timeItemSuffix = "'s";

    private bool _leaving;

    public override void OnDataSet()
    {
        base.OnDataSet();
        _dismiss.Clicked += Dismiss;
        Game.Bus.OnTeamLeaderChanged.Follow(this, ConfigureUI);
        var bonus = GoldBonus.Instance;
        bonus.Settled += OnSettled;
        // GoldBonus outlives this page, so without this it would go on calling a destroyed one.
        WhenDestroyed(() => bonus.Settled -= OnSettled);
        ConfigureUI();
    }

    public override void Show()
    {
        base.Show();
        ConfigureUI();
    }

    /// <summary>
    /// Runs again on a leader change, so a phone that gains the lead books then; Book itself turns
    /// down repeats.
    /// </summary>
    public void ConfigureUI() => this.Guarded(() =>
    {
        if (GoldBonus.Gold is not { } gold)
        {
            return;
        }

        var name = Loc.Pick(gold.name);
        _asyncImage.LoadImage(gold.img, _defaultIcon);
        var owned = gold.quant > 0 ? name + _timeItemSuffix : name;
        // Seven gold give -3.5 minutes and the name with its suffix; none gives 0 and the bare
        // name.
        _labelTxt.Text = Loc.Text("Ref_1068_final_ui", gold.quant, owned, GoldBonus.MinutesFor(gold.quant));
        _nameTxt.Text = name;
        _quantTxt.Text = FormattableString.Invariant($"{gold.quant}");
        GoldBonus.Instance.Book(Data!._qCon, gold.quant);
    });

    private void Dismiss()
    {
        if (!Game.IsLeader)
        {
            return;
        }

        // Set before ConfigureUI, because a write that fails to start settles inside that call.
        // OnSettled then clears the flag, and the test below keeps the page open.
        _leaving = true;
        ConfigureUI();
        if (GoldBonus.Instance._writingFinal)
        {
            _progress.Text = Loc.Text("Ref_9000_final_saving");
        }
        else if (_leaving)
        {
            OnSettled(true);
        }
    }

    private void OnSettled(bool ok)
    {
        _progress.Text = ok ? "" : Loc.Text("Ref_9000_final_not_saved");
        // Copied before the reset, so one press leaves at most once. After a failure the leader
        // has to press again, which also tries the booking again.
        var leaves = ok && _leaving;
        _leaving = false;
        if (leaves)
        {
            Data!._callback();
        }
    }
}
