/*
 * Clears the table and fills it again from the grid and tile size that MapGenerator still holds,
 * so the same maze returns without another Generate. Before the first Generate the grid is empty
 * and no tile is made. A spawner, where the style has one, then replaces its character.
 */
namespace FKW.MiniGames.MarbleMaze;

/// <summary>Rebuilds the current maze, with the generator on its own node.</summary>
public sealed class ResetBoard(Node board) : Component, IFlashOnIncorrect
{
    /// <summary>Never raised: the controller reports the mistake.</summary>
    public event Action? OnMistake
    {
        add { }
        remove { }
    }

    public void Reset()
    {
        // Lasts until the next update of RotateWithAccelerometer, which sets gravity anew.
        Physics.Gravity = Vector2.Zero;
        ResetSequence();
    }

    public void ResetSequence()
    {
        GentleShake();
        ShrinkMoveableObjects();
        DestroyBoardContents();
        Node.Require<MapGenerator>().FillPanelWithPrefabs();
        Node.Find<SpawnAnimatedCharacter>()?.Spawn();
    }

    public void GentleShake() => Node.FindAll<Jiggle>().ForEach(jiggle => jiggle.JiggleShake(0.3f, 10, 200));

    public void ShrinkMoveableObjects() => board.FindAll<MoveableMarbleMazeObject>().ForEach(piece => piece.Shrink(0.3f));

    public void DestroyBoardContents() => board.FindAll<MarbleMazeObject>().ForEach(piece => piece.Node.Destroy());

    public void Shake() => board.ShakePosition(1, 20, 1000);
}
