namespace FKW.MiniGames.MarbleMaze;

/// <summary>A hole that swallows one piece, and costs a life if that is the ball. Its trigger must be its first collider.</summary>
/// <param name="trapDoor">Drawn by its fill amount; with one, the life is lost only when it has closed.</param>
public sealed class TrapTile(Image? trapDoor = null, float opacityAfterTriggered = 1) : Component, ITriggerHandler
{
    public event Action? trapDeactivated;

    public void OnTriggerEnter(Collider other)
    {
        var piece = other.Node;
        if (piece.Get<FallInPit>() is not { } faller)
        {
            return;
        }

        faller.FellInPit(Node);
        piece.SetParent(Node, keepWorldPosition: true);
        RemoveCollider();
        if (trapDoor is null)
        {
            FellInTrapNoDoor(piece);
        }
        else
        {
            StartRoutine(CloseDoor(piece, trapDoor));
        }

        trapDeactivated?.Invoke();
    }

    public void RemoveCollider() => Node.Get<Collider>()?.DestroyComponent();

    private static bool IsBall(Node piece) => piece.Get<TargetBall>() is not null;

    private IEnumerator<Wait> CloseDoor(Node piece, Image door)
    {
        door.Node.SetParent(piece, keepWorldPosition: true);
        for (door.FillAmount = 0; door.FillAmount < 1;)
        {
            door.Node.Position = Node.Position;
            door.FillAmount += (IsBall(piece) ? 3 : 2) * Time.FrameDelta;
            yield return Wait.Seconds(0.05f);
        }

        FailIfBall(piece);
    }

    private void FellInTrapNoDoor(Node piece)
    {
        FailIfBall(piece);
        Node.Get<Image>()?.TweenFade(opacityAfterTriggered, 0.4f);
    }

    private void FailIfBall(Node piece)
    {
        if (IsBall(piece))
        {
            Node.FindInParents<MarbleMazeController>()?.FellInTrap();
        }
    }
}
