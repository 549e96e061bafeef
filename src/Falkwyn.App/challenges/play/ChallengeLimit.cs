namespace FKW.Quest.UI;

/// <summary>What the lives and the timer share: they change colour, and shake, as they run out.</summary>
public abstract class ChallengeLimit(Node[] _shakers) : Q_ChalViewBaseClass
{
    private const float ShakeSeconds = 1;
    private const float ShakeStrength = 2;

    private Urgency _colourState;

    protected enum Urgency
    {
        Normal,
        Warn,
        Critical,
    }

    public required Color _normal { get; init; }

    public Color _warn { get; init; } = Palette.Warning;

    public Color _critical { get; init; } = Palette.Error;

    protected Color Colour => _colourState switch
    {
        Urgency.Normal => _normal,
        Urgency.Warn => _warn,
        _ => _critical,
    };

    /// <summary>Answers whether the state changed. Null leaves it as it is.</summary>
    protected bool SetUrgency(Urgency? state)
    {
        if (state is not { } next || next == _colourState)
        {
            return false;
        }

        _colourState = next;
        AtEndOfFrame(() => Array.ForEach(_shakers, shaker => shaker.ShakePosition(ShakeSeconds, ShakeStrength)));
        return true;
    }
}
