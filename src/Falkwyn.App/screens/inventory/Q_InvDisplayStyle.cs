namespace FKW.Quest.UI;

/// <summary>How an item that the team has not found is drawn.</summary>
public enum Q_InvDisplayStyle
{
    SILHOUETTE = 0,
    HIDDEN = 1,
    SHOWN = 2,
}
