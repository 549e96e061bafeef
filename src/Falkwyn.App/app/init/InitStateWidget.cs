namespace FKW.Common.UI;

/// <summary>A widget of the init scene that follows the state of the start-up checks.</summary>
public abstract class InitStateWidget : Component
{
    protected abstract void OnInitState(SC_Init.InitiStates state);

    protected override void OnEnable() => SC_Init.OnInitStateChange += OnInitState;

    protected override void OnStart() => OnInitState(SC_Init.InitState);

    protected override void OnDisable() => SC_Init.OnInitStateChange -= OnInitState;
}
