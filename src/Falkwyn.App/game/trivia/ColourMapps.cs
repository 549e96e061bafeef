namespace FKW.Trivia;

/// <summary>The colour of the crystals whose English name holds a word.</summary>
public sealed record ColourMapps(string _name, Color _col);
