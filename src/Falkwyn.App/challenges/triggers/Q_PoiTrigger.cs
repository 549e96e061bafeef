namespace FKW.Quest;

/// <summary>A circle round a POI that feels the player. It covers the same metres of ground at every zoom.</summary>
public abstract class Q_PoiTrigger(Node _colliderImg, CanvasGroup _canvasGroup) : Component, ITriggerHandler
{
    private readonly GroundCollider _collider = new();

    /// <summary>The radius in world units.</summary>
    public float MapRad => _collider.Radius;

    public bool HittingPlayer { get; private set; }

    protected Q_PoiController Poi { get; private set; } = null!;

    protected float Opacity { set => _canvasGroup.Alpha = value; }

    public virtual void Initialise(Q_PoiController poi)
    {
        Poi = poi;
        FKW_MapAdaptor.Follow(this, Fit);
        Fit();
    }

    public void OnTriggerEnter(Collider other) => Touch(other, true, static trigger => trigger.OnPlayerEnter());

    public void OnTriggerStay(Collider other) => Touch(other, true, static trigger => trigger.OnPlayerStay());

    public void OnTriggerExit(Collider other) => Touch(other, false, static trigger => trigger.OnPlayerExit());

    protected override void OnAttached() => Node.Add(_collider);

    /// <summary>The radii of the trigger and of its picture, in world units.</summary>
    protected abstract (float Trigger, float Picture) Measure();

    protected virtual void OnPlayerEnter() => OnPlayerStay();

    protected abstract void OnPlayerStay();

    protected abstract void OnPlayerExit();

    protected virtual void Fit()
    {
        if (Poi.GeoRadius > 0)
        {
            (_collider.Radius, var picture) = Measure();
            _colliderImg.Size = new Vector2(2 * picture);
        }
    }

    private void Touch(Collider other, bool hitting, Action<Q_PoiTrigger> react)
    {
        // The map outlives the selected game for as long as its scene takes to fade.
        if (other.Tag == Q_PlayerColliderController.Tag && Poi is not null && Game.Exists && AppRoot.Session.Team is not null)
        {
            HittingPlayer = hitting;
            react(this);
        }
    }
}
