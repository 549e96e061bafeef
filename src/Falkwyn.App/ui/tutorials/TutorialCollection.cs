namespace FKW.Common;

/// <summary>A tip as the controller plays it.</summary>
public sealed record TutorialCollection(Node? _targetTransform, string _title, string _message);
