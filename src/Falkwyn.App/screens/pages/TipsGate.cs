namespace FKW.Quest.UI;

/// <summary>
/// Activates the help button, whose tips then play, once the running game's map has been in view for a moment: on its first showing,
/// over the notices of the start, but never over a dialogue or a view.
/// </summary>
public sealed class TipsGate(Node help) : Component
{
    private const float ClearSeconds = 1;

    private float _clearFor;

    protected override void OnUpdate()
    {
        var isClear = Game.Con.GameState == FKW_GameState.playing && Game.UI.LayerController.IsPageInFront;
        _clearFor = isClear ? _clearFor + Time.Delta : 0;
        if (_clearFor >= ClearSeconds)
        {
            help.SetActive(true);
            Enabled = false;
        }
    }
}
