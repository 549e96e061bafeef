namespace FKW.MiniGames.Questions;

/// <summary>The looks of an answer row: selected on this phone, not selected, already tried.</summary>
public enum StyleState
{
    Voted,
    NonVoted,
    Error,
    Win,
}

/// <summary>The theme's colour for one state.</summary>
public sealed record StateStylableValue(StyleState styleState = StyleState.NonVoted, ColourID colourID = ColourID.primary);

/// <summary>Colours its node's graphic by the state of its row. A state without an entry changes nothing.</summary>
public sealed class Q_StyleBasedOnState(params StateStylableValue[] stateStylableValues) : Component
{
    public void Style(StyleState state)
    {
        if (Array.Find(stateStylableValues, entry => entry.styleState == state) is { } value)
        {
            ChangeColour(value);
        }
    }

    public void ChangeColour(StateStylableValue value) => Node.Require<Graphic>().Color = this.ThemeColour(value.colourID);

    // Not at start, which would paint over a row that had been tried before the screen opened.
    protected override void OnCreate() => Style(StyleState.NonVoted);
}
