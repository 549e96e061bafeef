/*
 * Listens to one ball at a time, dropping the last before taking the next, and becomes the falling
 * ball's child so that it is carried along.
 */
namespace FKW.MiniGames.MarbleMaze;

/// <summary>Takes the character down a hole with its ball.</summary>
public sealed class AnimatedCharacterFallInPit : Component
{
    private FallInPit? _player;

    public void SetPlayer(Node ball)
    {
        _player?.fell -= FellInPit;
        _player = ball.Get<FallInPit>();
        _player?.fell += FellInPit;
    }

    public void FellInPit() => Node.SetParent(_player!.Node, keepWorldPosition: true);

    protected override void OnDestroy() => _player?.fell -= FellInPit;
}
