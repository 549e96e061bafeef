namespace FKW.Trivia;

/// <summary>The block under the crystal grid that explains synthesis, and unlocks its button while one is possible.</summary>
public sealed class Q_SynthesisDiv(Label _contextTxt, Button _button, Node _blockingButtonFill) : Component
{
    public event Action? OnCanSynth;

    /// <summary>False hides the block while no synthesis is possible.</summary>
    public bool _showByDefault { get; init; } = true;

    public CollapsableLayout CollapsableDiv => Node.Require<CollapsableLayout>();

    public void ConfigureUI() => this.Guarded(() =>
    {
        var trivia = Q_TriviaManager.Instance!;
        var can = trivia.CanSynthesise;
        CollapsableDiv.SetCollapsableDiv(_showByDefault || can);
        _blockingButtonFill.SetActive(!can);
        _button.Interactable = can;
        _contextTxt.Text = can
            ? Loc.Text("Ref_4011_synth_available", trivia.ResourcePlural)
            : Loc.Text("Ref_4010_synth_context", trivia.SynthCost, trivia.ResourcePlural);
        if (can)
        {
            OnCanSynth?.Invoke();
        }
    });

    protected override void OnCreate()
    {
        Q_TriviaManager.Instance!.Follow(this, ConfigureUI);
        ConfigureUI();
    }
}
