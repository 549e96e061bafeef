namespace FKW.Quest.UI;

/// <summary>A quest and the status that it has reached.</summary>
public sealed record QuestChangeWrapper(int _state, Q_QuestController _qCon);
