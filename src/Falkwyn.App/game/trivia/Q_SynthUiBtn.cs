namespace FKW.Trivia;

/// <summary>Opens the synthesiser for the leader, and tells anyone else why it does not.</summary>
public sealed class Q_SynthUiBtn : UI_Button
{
    private const float TooltipSeconds = 3;

    protected override void OnStart() => Button.Clicked += () => Game.UI.AddUI(
        Game.IsLeader
            ? new Q_SynthesizerArgs(this)
            : new UI_TooltipArgs(this, Node, "You need to be team leader", overrideOrientation: true, fullPage: false, TooltipSeconds));
}
