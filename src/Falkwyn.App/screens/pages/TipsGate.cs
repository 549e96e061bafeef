namespace FKW.Quest.UI;

/// <summary>Activates the help button, whose tips then play, once nothing has covered the running game's page for a moment.</summary>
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
