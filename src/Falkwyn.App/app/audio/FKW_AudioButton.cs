namespace FKW.Common;

/// <summary>Plays its default group on each click of the button on its parent node.</summary>
public sealed class FKW_AudioButton(params AudioPool[] pools) : FKW_BaseAudioPool(pools)
{
    protected override void OnStart()
    {
        if (Node.Parent is null)
        {
            FKW_Logger.LogError($"Failed to get a button component from parent object: {Node.Name} has no parent");
        }
        else if (Node.Parent.Get<Button>() is { } button)
        {
            button.Clicked += PlayDefault;
        }
    }
}
