namespace FKW.Quest;

/// <summary>A step of a content group. It opens its views on every phone, owns them, and writes only on the leader's.</summary>
public abstract class Q_BaseLeaf(QPoiSteps step) : Component, i_QuestLeaf
{
    public int Step => (int)step;

    protected Q_PoiCompositeController _pCon { get; private set; } = null!;

    /// <summary>Whether the POI has yet to pass this step.</summary>
    protected bool IsAhead => _pCon.Step < Step;

    /// <summary>Guards a write until it is answered. After that it is the echo of the new state that stops a second one.</summary>
    protected bool IsWriting { get; private set; }

    public virtual void Initialise(Q_PoiController pCon) => _pCon = (Q_PoiCompositeController)pCon;

    public abstract bool LeafRun();

    public virtual void CGChanged() => IsWriting = false;

    public bool HasUI() => Game.UI.HasOpenUI(this);

    public void CloseUI() => Game.UI.ClearOwnersUIs(this);

    public virtual void ValidateUI(int runningStep)
    {
        if (runningStep != Step && HasUI())
        {
            CloseUI();
        }
    }

    /// <summary>Sets <see cref="IsWriting"/>, and answers the callback that clears it.</summary>
    protected Action<bool, string?> BeginWrite(string errorPrefix)
    {
        IsWriting = true;
        return Writes.Logged(errorPrefix, _ => IsWriting = false);
    }

    protected void OpenDialogue(Q_VO_CGD dialogue)
    {
        if (!HasUI())
        {
            Game.UI.AddUI(new Q_DialogueArgs(this, _pCon, dialogue, Step));
        }
    }
}
