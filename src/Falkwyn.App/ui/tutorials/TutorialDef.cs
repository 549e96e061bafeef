namespace FKW.Common;

/// <summary>A tip as a template states it. Without a node to point at, it sits in the middle of the screen.</summary>
public sealed record TutorialDef(string _title, string _details, Node? _rTrans = null);
