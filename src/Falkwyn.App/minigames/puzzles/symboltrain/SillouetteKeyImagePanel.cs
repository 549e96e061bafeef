namespace FKW.MiniGames.SymbolTrain;

/// <summary>A key panel that shows only the shape of each target until it is found.</summary>
public sealed class SillouetteKeyImagePanel(Template keyImageTemplate) : KeyImagePanel(keyImageTemplate)
{
    protected override KeyImage InstantiateIcon(int index)
    {
        var key = base.InstantiateIcon(index);
        key.ReturnIcon().Color = Color.Black;
        return key;
    }

    protected override void ShowFound(KeyImage key)
    {
        key.ReturnIcon().TweenColor(Color.White, 0.5f);
        key.ReturnTile().Node.TweenScale(0, 0.4f);
    }
}
