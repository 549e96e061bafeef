namespace FKW.Quest;

/// <summary>What the game controller needs of the map's canvas.</summary>
public sealed record MapParts(
    FKW_MapAdaptor Adaptor, FKW_CameraController Camera, Q_PlayerColliderController Player, Q_PauseColliderController Pause);
