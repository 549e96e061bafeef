namespace FKW.Quest;

/// <summary>A hint that fades with the state of one of the AR scene's components. Only its opacity changes.</summary>
public abstract class ArHint<TSource> : UI_CanvasGroup where TSource : Component
{
    protected abstract bool IsShown(TSource source);

    protected abstract void Listen(TSource source, Action changed);

    // The source ends with the scene, as the hint does, so nothing is unsubscribed.
    protected override void OnStart()
    {
        if (Scenes.Find<TSource>() is not { } source)
        {
            FKW_Logger.LogError("No AR plane manager detected.");
            return;
        }

        Listen(source, () => this.Guarded(Configure, "OnPlanesChanged"));
        Configure();

        void Configure()
        {
            CanvasGroup.KillTweens();
            CanvasGroup.TweenFade(IsShown(source) ? 1 : 0, 0.3f);
        }
    }
}

/// <summary>Shown until, or from, the first placing of the model.</summary>
public sealed class AR_ModelDetection(bool _visWhenModel) : ArHint<AR_TouchPlace>
{
    protected override bool IsShown(AR_TouchPlace source) => source.ObjectPlaced == _visWhenModel;

    protected override void Listen(AR_TouchPlace source, Action changed) => source.OnPlacement += changed;
}

/// <summary>Shown while there are surfaces, or while there are none.</summary>
public sealed class AR_SurfaceDetector(bool _visWhenPlanes) : ArHint<ArPlanes>
{
    protected override bool IsShown(ArPlanes source) => source.Tracked.Count > 0 == _visWhenPlanes;

    protected override void Listen(ArPlanes source, Action changed) => source.PlanesChanged += changed;
}
