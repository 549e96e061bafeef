/*
 * Draws one crystal's count against the trivia target and keeps it current. Initialise must run
 * first, since it supplies the item that the drawing and the tooltip read; after that each
 * inventory change for the same slug replaces the item and redraws the cell.
 */
namespace FKW.Trivia;

/// <summary>One crystal: a circle that fills as the team collects it, and gives way to a tick at the target.</summary>
public sealed class Q_CrystalInvItem(
    Label _countTxt, Image _progressCircle, Image _backgroundCircle, Node _tick, AsyncImageLoader _asyncImage)
    : Component
{
    private const float CompleteScale = 1.5f;
    private const float TooltipSeconds = 5;

    private Q_VO_InventoryItem _iItem = null!;

    public Sprite? _defaultSprite { get; init; }

    public ColourID defaultColour { get; init; }

    public ColourID _excessColour { get; init; }

    public void Initialise(Q_VO_InventoryItem item)
    {
        _iItem = item;
        Game.Bus.OnInventoryChanged.Follow(this, OnInventory);
        Node.Require<Button>().Clicked += ToolTipDisplay;
        ConfigureUI();
    }

    public void ConfigureUI()
    {
        var trivia = Q_TriviaManager.Instance!;
        var (held, target) = (_iItem.quant, trivia.TargetQunatity);
        var complete = held >= target;
        _asyncImage.LoadImage(_iItem.img, _defaultSprite);
        _asyncImage.Node.LocalScale = new Vector2(complete ? CompleteScale : 1);
        // With a target of 3, holding 2 fills two thirds, and holding 3 or 4 shows the tick
        // instead. The cast prevents integer division, which would give 0 for every partial count,
        // and a target of 0 counts as complete, so it never divides.
        _progressCircle.FillAmount = complete ? 1 : (float)held / target;
        // Matched on the English name, so the colour does not depend on the player's language.
        _progressCircle.Color = trivia.ParseColor(Q_TriviaManager.EnglishName(_iItem));
        _progressCircle.Enabled = _backgroundCircle.Enabled = !complete;
        _tick.SetActive(complete);
        _countTxt.Text = $"{held}/{target}";
        _countTxt.Color = this.ThemeColour(held > target ? _excessColour : defaultColour);
    }

    public void ToolTipDisplay()
    {
        var text = $"<b><size=120%>{Loc.Pick(_iItem.name)}</b></size>\n{Loc.Pick(_iItem.desc)}";
        Game.UI.AddUI(new UI_TooltipArgs(this, Node, text, overrideOrientation: true, fullPage: true, TooltipSeconds));
    }

    private void OnInventory(Q_VO_InventoryItem item, int delta)
    {
        // The bus reports changes to any item, so each cell picks out its own by slug.
        if (item.slug == _iItem.slug)
        {
            _iItem = item;
            this.Guarded(ConfigureUI);
        }
    }
}
