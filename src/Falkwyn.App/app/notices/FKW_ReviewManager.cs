namespace FKW.Common.Util;

/// <summary>Invites the player to rate the app, once in a run: through the store or, on a device without one, in a notification.</summary>
public sealed class FKW_ReviewManager : SimpleSingleton<FKW_ReviewManager>
{
    private bool _madeRequest;

    public void InvokeReview()
    {
        if (_madeRequest)
        {
            return;
        }

        _madeRequest = true;
        if (Device.StoreReview.IsAvailable)
        {
            StoreReview(Device.StoreReview).Forget();
        }
        else
        {
            AppUI.Instance.AddUI(new UI_NotificationArgs(this, Loc.Text("Ref_9000_rate_title"), Loc.Text("Ref_9000_rate_body")));
        }
    }

    public void IOS_Review() { }

    private static async Task StoreReview(IStoreReview store)
    {
        if (await store.RequestFlow() is { } requestError)
        {
            FKW_Logger.LogError($"Error getting Android review flow, request flow failure: {requestError}");
        }
        else if (await store.LaunchFlow() is { } launchError)
        {
            FKW_Logger.LogError($"Error getting Android review flow, launch review flow failure: {launchError}");
        }
    }
}
