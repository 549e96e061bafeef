namespace FKW.Common.UI;

/// <summary>The view of the review page: it hands the selected card and the mode to its review-bound parts.</summary>
public sealed class Page_PreGame_review : UI_ViewInstance<UI_PreGameReviewArgs>
{
    /// <summary>Raised when the opening of a map begins, and when it fails.</summary>
    public static event Action? OnAsyncJob { add => Job.Changed += value; remove => Job.Changed -= value; }

    /// <summary>Stays true after a map has opened, so it only means something while <see cref="OnAsyncJob"/> is raised.</summary>
    public static bool _asyncJobActive => Job.Active;

    private static AsyncJob Job => World.Use<AsyncJob>();

    public static void StartAsyncJob() => Job.Set(true);

    public static void StopAsyncJob() => Job.Set(false);

    public override void OnDataSet()
    {
        base.OnDataSet();
        FKW_Logger.Log("Review page data set");
        if (AppRoot.Session.SelectedGame is { } card && Data is { } args)
        {
            Node.FindAll<I_ReviewBound>(includeInactive: true).ForEach(part => part.SetReviewData(card, args._reviewMode));
        }
    }

    protected override void OnEnable()
    {
        Scenes.ActiveChanged += Close;
        WhenDisabled(() => Scenes.ActiveChanged -= Close);
    }

    // A page opened from the games list belongs there. Carried into a game, the back key would close it and drop the game being
    // played with it.
    private void Close(Scene _)
    {
        if (Data is { _reviewMode: not FKW_ReviewMode.InGame } page)
        {
            page.Remove();
        }
    }

    private sealed class AsyncJob : WorldSystem
    {
        public event Action? Changed;

        public bool Active { get; private set; }

        public void Set(bool active)
        {
            Active = active;
            Changed?.Invoke();
        }
    }
}
