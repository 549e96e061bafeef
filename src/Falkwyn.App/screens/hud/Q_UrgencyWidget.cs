namespace FKW.Quest.UI;

/// <summary>Slogans by id, each by language.</summary>
public sealed class SloganMapper
{
    public Dictionary<string, Dictionary<string, string>>? items { get; set; }
}

/// <summary>Shows a slogan each time the game clock passes an urgency mark.</summary>
public sealed class Q_UrgencyWidget(Animator _animator, Label _text, string? _words) : Component
{
    public SloganMapper? UrgentSlogans { get; private set; }

    protected override void OnStart()
    {
        Game.Bus.OnUrgency.Follow(this, OnUrgency);
        ErrorGuard.Run("Error getting slogans", () => UrgentSlogans = FKW_Tools.DeserializeRefType<SloganMapper>(_words));
    }

    private void OnUrgency() => this.Guarded(() =>
    {
        _text.Text = UrgentSlogans?.items is { Count: > 0 } slogans ? Loc.Pick(Rng.Pick(slogans.Values.ToArray())) : "Hurry up!";
        _animator.SetTrigger("show");
    });
}
