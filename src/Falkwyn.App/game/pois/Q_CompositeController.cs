namespace FKW.Quest;

/// <summary>Runs a POI's chain of leaves: the first whose turn it is holds the run, and the others close their views.</summary>
public sealed class Q_CompositeController : Component
{
    private Q_PoiCompositeController? _pCon;
    private string _cgID = "";
    private int _runLeaf = -1;
    private bool _mayHaveViews;

    public List<i_QuestLeaf> Leaves { get; private set; } = [];

    public void Initialise(Q_PoiCompositeController poi)
    {
        _pCon = poi;
        Q_PoiFactory.AddComposites(poi);
        Leaves = [.. Leaves.OrderBy(leaf => leaf.Step)];
        Leaves.ForEach(leaf => leaf.Initialise(poi));
    }

    public void RunComposite()
    {
        if (_pCon is not { IsInitialised: true })
        {
            return;
        }

        CGCheck(_pCon.CurrentCgID);
        _mayHaveViews = true;
        _runLeaf = Leaves.Find(static leaf => leaf.LeafRun())?.Step ?? _runLeaf;
        Leaves.ForEach(leaf => leaf.ValidateUI(_runLeaf));
    }

    /// <summary>Cheap for a POI that has not run since, as all but one are on every tick.</summary>
    public void CloseUIs()
    {
        if (_mayHaveViews)
        {
            _mayHaveViews = false;
            Leaves.ForEach(static leaf => leaf.CloseUI());
        }
    }

    public Q_MiniGameLeaf? GetMiniGameLeaf() => Leaves.OfType<Q_MiniGameLeaf>().FirstOrDefault();

    private void CGCheck(string current)
    {
        if (current != _cgID)
        {
            _cgID = current;
            FKW_Logger.Log("Closing all UIs due to CG change.");
            CloseUIs();
            Leaves.ForEach(static leaf => leaf.CGChanged());
        }
    }
}
