namespace FKW.Quest;

/// <summary>One step of a content group's chain.</summary>
public interface i_QuestLeaf
{
    /// <summary>The POI step that finishing this leaf reaches.</summary>
    int Step { get; }

    void Initialise(Q_PoiController pCon);

    /// <summary>Does the leaf's work if it is its turn, and answers whether it is. It is called on every tick.</summary>
    bool LeafRun();

    void CloseUI();

    /// <summary>Closes the leaf's views unless it is the one that runs.</summary>
    void ValidateUI(int runningStep);

    /// <summary>Forgets what it remembered of the previous content group.</summary>
    void CGChanged();
}
