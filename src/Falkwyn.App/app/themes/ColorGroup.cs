namespace FKW.Common;

/// <summary>The colour of one slot.</summary>
public sealed record ColorGroup(ColourID _colID, Color _col);
