namespace FKW.MiniGames.FlingIt;

/// <summary>Shows the number of shots in reserve.</summary>
public sealed class TextConsumableCounter(AmmoManager ammoManager, Label label) : Component
{
    public void ChangeValue() => label.Text = $"{ammoManager.ReturnCurrentValue()}";

    protected override void OnStart() => ChangeValue();
}
