/*
 * Taking the lead goes through a confirmation: OnClick opens a decision dialogue and hands it
 * Claim as the callback. The base button can be pressed only while this phone does not lead, and
 * it tests that again on every leader change. The subclass leaves it pressable, so that a leader's
 * click reaches OnLeaderClick.
 */
namespace FKW.Quest.UI;

/// <summary>Lets a member claim the lead, for instance when the leader's phone has gone quiet.</summary>
public class Q_TakeLeadershipBtn : UI_Button, iDatSubscriber
{
    public void OnDataSub() => this.Guarded(ConfigureUI);

    protected virtual void ConfigureUI() => SetInteractable(!Game.IsLeader);

    protected virtual void OnLeaderClick() { }

    protected override void OnCreate()
    {
        Game.Bus.OnTeamLeaderChanged.Follow(this, OnDataSub);
        Button.Clicked += OnClick;
    }

    protected override void OnEnable() => this.Guarded(ConfigureUI, nameof(ConfigureUI));

    protected override void OnDestroy() => AppUI.Existing?.ClearOwnersUIs(this);

    private static void Claim()
    {
        // The lead can move while the dialogue is open, so a phone that has become leader in the
        // meantime claims nothing.
        if (!Game.IsLeader)
        {
            FKW_LeadershipManager.Instance?.TakeLeadership();
        }
    }

    private void OnClick()
    {
        // Guarded on its own, so that an exception while going online does not keep the click from
        // going on to the dialogue.
        ErrorGuard.Run($"{GetType().Name} Error going online", Backend.Database.GoOnline);
        if (Game.IsLeader)
        {
            OnLeaderClick();
            return;
        }

        AppUI.Instance.AddUI(new UI_DecisionDialogueArgs(
            this,
            Loc.Text("Ref_0855_take_leadership"),
            Loc.Text("Ref_0855_take_leadership_info"),
            Loc.Text("Ref_0002_accept"),
            Loc.Text("Ref_0004_cancel"),
            Claim));
    }
}

/// <summary>The claim that anyone can press: it tells the leader that he leads already.</summary>
public sealed class Q_TakeLeadershipTooltip : Q_TakeLeadershipBtn
{
    protected override void ConfigureUI() { }

    protected override void OnLeaderClick() =>
        Game.UI.AddUI(new UI_TooltipArgs(this, Node, Loc.Text("Ref_0027_already_leader"), overrideOrientation: false, duration: 3));
}
