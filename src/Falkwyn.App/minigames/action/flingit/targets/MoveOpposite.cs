namespace FKW.MiniGames.FlingIt;

/// <summary>Mirrors another node's sideways movement about the middle of the screen.</summary>
public sealed class MoveOpposite(Node oppositeObject) : Effect
{
    private float _oppositeObjectStartPos;

    protected override void OnStart() => _oppositeObjectStartPos = oppositeObject.Position.X;

    protected override void OnUpdate() =>
        Node.Position = Node.Position with { X = _oppositeObjectStartPos - oppositeObject.Position.X + (int)ScreenWidth / 2 };
}
