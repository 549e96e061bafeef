namespace FKW.MiniGames.LookSeek;

/// <summary>Counts the targets as they are collected, and wins the game on its node with the last.</summary>
public sealed class CollectedTargetTracker : Component, IPositiveEffect
{
    private int _collected;

    public event Action? OnPositiveEffect;

    public void ObjectSelected(Node tile)
    {
        OnPositiveEffect?.Invoke();
        Node.Find<CollectableItemPanel>()?.MarkCompletedImage(tile.Require<Image>().Sprite!.Name);
        if (++_collected == Node.Require<GenerateHiddenObjectMap>().ReturnKeyImageSprites().Count)
        {
            Node.Require<HiddenObjectController>().Win();
        }
    }
}
