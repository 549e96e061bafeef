using Falkwyn.Content;

namespace FKW.Quest;

/// <summary>The player's reach on the map. To touch this collider is what being inside a place means throughout the game.</summary>
public sealed class Q_PlayerColliderController(FKW_MapAdaptor map, GroundCollider _capCollider, Node _radiusRect, CanvasGroup _playerRad)
    : Component
{
    public const string Tag = "Player";

    /// <inheritdoc cref="Places.Reach"/>
    public const float Reach = Places.Reach;

    /// <summary>In metres.</summary>
    public float PlayerRad { get; init; } = Reach;

    /// <summary><see cref="PlayerRad"/> in world units, as of the last map move.</summary>
    public float MapRad { get; private set; }

    public Vector3 PlayerPos => map.PositionOf(Node);

    public void Initialise() => _playerRad.SetCanvasGroup(AppRoot.Session.IsDebugMode);

    protected override void OnCreate() => FKW_MapAdaptor.Follow(this, OnMapMove);

    private void OnMapMove()
    {
        map.Place(Node, map.GetWorldPos());
        _capCollider.Radius = MapRad = map.ConvertToWorldRadius(PlayerRad);
        _radiusRect.Size = new Vector2(2 * MapRad);
    }
}
