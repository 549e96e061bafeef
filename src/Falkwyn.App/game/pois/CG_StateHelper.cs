namespace FKW.Quest;

/// <summary>A content group's questions, per dialogue, and whether the team has reached the group.</summary>
public sealed record CG_StateHelper(
    int _cGindex, bool _active, (int Total, int Unasked) _d1Questions, (int Total, int Unasked) _d2Questions);
