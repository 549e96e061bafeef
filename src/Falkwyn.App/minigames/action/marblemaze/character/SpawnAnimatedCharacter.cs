/*
 * Replaces the character at each spawn; the new one waits far outside the view until its own
 * search finds the ball and moves it there.
 */
namespace FKW.MiniGames.MarbleMaze;

/// <summary>Keeps one character on the board.</summary>
public sealed class SpawnAnimatedCharacter(Template animatedCharacter, Node board) : Component
{
    private static readonly Vector2 OffScreen = new(99999);

    private Node? _character;

    public void Spawn()
    {
        _character?.Destroy();
        _character = animatedCharacter.Instantiate(board);
        _character.Position = OffScreen;
        _character.Require<AnimatedCharacter>().FindGameBoard(board);
    }

    public void Reset() => Spawn();

    protected override void OnStart() => Spawn();
}
