namespace Falkwyn.Content;

/// <summary>What keeps a team from winning a marble maze's map.</summary>
public enum MazeFault
{
    /// <summary>Nothing: the phone plays the map, and a ball can roll out of it.</summary>
    None,

    /// <summary>More cells along a side than the phone plays.</summary>
    TooLarge,
    NoBallNorExit,
    NoBall,
    NoExit,

    /// <summary>Walls and traps close every way from a ball to an exit, with the pieces there are to fill the traps.</summary>
    Stranded,

    /// <summary>So many traps and pieces that the search gave up before it found a way out.</summary>
    TooManyToTell,
}
