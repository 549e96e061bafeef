namespace FKW.Common.UI;

/// <summary>The view of the review page.</summary>
public sealed class Page_PreGame_review : UI_ViewInstance<UI_PreGameReviewArgs>
{
    public static event Action? OnAsyncJob;

    /// <summary>A game's map is being opened. It stays set once that has succeeded.</summary>
    public static bool _asyncJobActive => World.Use<AsyncJob>().Active;

    public static void StartAsyncJob() => SetAsyncJob(true);

    public static void StopAsyncJob() => SetAsyncJob(false);

    private static void SetAsyncJob(bool active)
    {
        World.Use<AsyncJob>().Active = active;
        OnAsyncJob?.Invoke();
    }

    private sealed class AsyncJob : WorldSystem
    {
        public bool Active { get; set; }
    }
}
