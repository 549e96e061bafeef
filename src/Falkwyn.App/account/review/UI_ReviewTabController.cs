namespace FKW.Common.UI;

/// <summary>Adds the tabs that the selected game has, once its results are known.</summary>
public sealed class UI_ReviewTabController(Template _reviewDetails, Template _reviewLeaderlist) : UI_Base, I_ReviewBound
{
    private VO_GameCard? _card;
    private FKW_ReviewMode _reviewMode;

    public void SetReviewData(VO_GameCard card, FKW_ReviewMode mode) => (_card, _reviewMode) = (card, mode);

    protected override void OnStart()
    {
        // Listening keeps the binder's subscription alive. A static listener would be shared with a page that is still fading.
        DAT_Results.Follow(this, OnResults);
        StartRoutine(AwaitResults());
    }

    private void OnResults()
    {
    }

    private IEnumerator<Wait> AwaitResults()
    {
        yield return Wait.Until(() => _card is not null && DAT_Results.Instance._hasFetched);
        ConfigureTabs(_card!);
    }

    private void ConfigureTabs(VO_GameCard card)
    {
        var tabs = Node.Require<UI_TabController>();
        if (DAT_Results.Data is not null)
        {
            tabs.AddTab(_reviewDetails);
        }

        if (card._gameMetaData?.evergreen is not { isClone: true })
        {
            tabs.AddTab(_reviewLeaderlist);
        }

        foreach (var part in Node.FindAll<I_ReviewBound>(includeInactive: true).Where(part => part != this))
        {
            part.SetReviewData(card, _reviewMode);
        }
    }
}
