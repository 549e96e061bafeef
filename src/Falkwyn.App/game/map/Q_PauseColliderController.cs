/*
 * Keeps a ring and a trigger collider on the ground at the pause location, and answers whether the
 * player stands inside. A map move only places and sizes the zone again, while a session state or
 * a pause change also refreshes the ring's look. The trigger callbacks record contact in
 * _isColliding, which PlayerInPauseZone and the ring's colour both read.
 */
namespace FKW.Quest;

/// <summary>The zone in which the team may start or resume without a penalty. Its ring shows whether the player is inside.</summary>
public sealed class Q_PauseColliderController(FKW_MapAdaptor map, GroundCollider _capCollider, Graphic _radiusImg, CanvasGroup _canvasGroup)
    : Component, ITriggerHandler
{
    private const float RingOpacity = 0.6f;

    private bool _isColliding;

    public static event Action<Vector3>? OnPausedMoved
    {
        add => MapEvents.Current.PauseZoneMoved += value;
        remove => MapEvents.Current.PauseZoneMoved -= value;
    }

    public bool PauseValid => DAT_PauseState.Data is { active: true };

    /// <summary>
    /// Contact alone is not enough, since _isColliding can stay true after the pause has ended.
    /// </summary>
    public bool PlayerInPauseZone => PauseValid && _isColliding;

    public Node PauseLocation => Node;

    public void Initialise() => ConfigureUI();

    public void OnTriggerEnter(Collider other) => Touch(other, true);

    /// <summary>
    /// A stay can raise the flag but not lower it, and leaves the ring's colour to the next
    /// ConfigureUI.
    /// </summary>
    public void OnTriggerStay(Collider other) => _isColliding |= other.Tag == Q_PlayerColliderController.Tag;

    public void OnTriggerExit(Collider other) => Touch(other, false);

    protected override void OnCreate()
    {
        FKW_MapAdaptor.Follow(this, OnMapMove);
        GC_BaseController.OnSessionState.Follow(this, OnGameState);
        Game.Bus.OnPauseObject.Follow(this, OnPauseChanged);
    }

    private void Touch(Collider other, bool inside)
    {
        if (other.Tag == Q_PlayerColliderController.Tag)
        {
            _isColliding = inside;
            ConfigureUI();
        }
    }

    private void OnMapMove() => this.Guarded(PositionPauseZone);

    private void OnGameState(FKW_GameState state) => this.Guarded(Redraw);

    private void OnPauseChanged() => this.Guarded(Redraw);

    private void Redraw()
    {
        PositionPauseZone();
        ConfigureUI();
    }

    private void PositionPauseZone()
    {
        // Without a pause location the zone keeps its last place and size, and PauseZoneMoved is
        // not raised.
        if (DAT_PauseState.Data is not { loc: { } loc } pause)
        {
            return;
        }

        var position = map.GPS_To_World(loc.longitude, loc.latitude);
        map.Place(Node, position);
        // World units per metre change with the zoom, so each map move converts the radius anew. A
        // radius of 3 units makes a ring 6 units wide and high.
        _capCollider.Radius = map.ConvertToWorldRadius(pause.geo_rad_m);
        _radiusImg.Node.Size = new Vector2(2 * _capCollider.Radius);
        MapEvents.Current.PauseZoneMoved?.Invoke(position);
    }

    private void ConfigureUI() => this.Guarded(() =>
    {
        (_canvasGroup.Alpha, _canvasGroup.Interactable, _canvasGroup.BlocksPointer) = (PauseValid ? RingOpacity : 0, PauseValid, false);
        if (PauseValid)
        {
            _radiusImg.Color = this.ThemeColour(_isColliding ? ColourID.primary : ColourID.error);
        }
    });
}
