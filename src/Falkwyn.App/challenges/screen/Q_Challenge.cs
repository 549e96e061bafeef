/*
 * Binds the screen once its data arrives, then deals with permissions. Bind finds the mini-game
 * host and the checklist, passes the POI to the widgets, and compares the host's required
 * permissions with those granted. If any are missing, a dialogue explains them before the system
 * asks.
 */
namespace FKW.Quest.UI;

/// <summary>The challenge screen. It hands the POI to its widgets, which then follow the challenge themselves.</summary>
public sealed class Q_Challenge : UI_ViewInstance<Q_ChallengeArgs>
{
    private const float SecondsBetweenRequests = 0.5f;

    public override void OnDataSet()
    {
        base.OnDataSet();
        if (Data is { } data)
        {
            ErrorGuard.Run($"{nameof(Q_Challenge)} {data._PoiData?.Key} threw on OnDataSet", () => Bind(data));
        }
    }

    private void Bind(Q_ChallengeArgs data)
    {
        // Must precede the loop below: widgets draw as soon as they are bound, and their
        // RequiredPerms reads the factory from this data.
        data._mgFactory = FindOrWarn<Q_MG_FactoryWrapper>();
        data._permViewer = FindOrWarn<FKW_PermissionView>();
        // Inactive widgets are included, since a hidden panel needs its POI to learn when to show.
        foreach (var widget in Node.FindAll<I_poi_bound>(includeInactive: true))
        {
            widget.SetPoiData(data._PoiData);
        }

        if (data is not { _mgFactory: { } host, _permViewer: { } checklist })
        {
            throw new InvalidOperationException("The screen needs a mini-game host and a permission checklist.");
        }

        var required = host.GetRequiredPerms();
        checklist.Initialise(required);
        if (!DevicePermissions.Instance.VerifyPermsArray(required))
        {
            ExplainPermissions(required);
        }
    }

    private void ExplainPermissions(string[] required)
    {
        var views = AppUI.Instance;
        var ok = Loc.Text("Ref_0006_ok");
        views.AddUI(new UI_DecisionDialogueArgs(
            this, Loc.Text("Ref_1060_perms"), Loc.Text("Ref_1061_perms_detail"), ok, ok, null, Request));
        // The dialogue lies on the app's layers, outside this screen, and would otherwise outlive
        // it.
        WhenDestroyed(() => views.OrNull()?.ClearOwnersUIs(this));

        void Request() =>
            ErrorGuard.Run("Error closing device permissions", () => new PermissionRequests(this, SecondsBetweenRequests).Ask(required));
    }

    private T? FindOrWarn<T>() where T : class
    {
        var found = Node.Find<T>(includeInactive: true);
        if (found is null)
        {
            FKW_Logger.LogWarning($"{nameof(Q_Challenge)} holds no {typeof(T).Name}");
        }

        return found;
    }
}
