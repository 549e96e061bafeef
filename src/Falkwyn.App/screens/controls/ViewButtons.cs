namespace FKW.Quest.UI;

/// <summary>A button that opens one view of the game scene.</summary>
public abstract class ViewButton : UI_Button
{
    protected abstract UI_BaseArgs View();

    protected override void OnCreate() => Button.Clicked += () => Game.UI.AddUI(View());
}

/// <summary>Opens the team.</summary>
public sealed class Q_PlayerInfoBtn : ViewButton
{
    protected override UI_BaseArgs View() => new Q_PlayerInfoViewArgs(this);
}

/// <summary>Opens the intro again.</summary>
public sealed class Q_ReplayIntroBtn : ViewButton
{
    protected override UI_BaseArgs View() => new Q_IntroNarrativeArgs(this);
}

/// <summary>Opens the list of POIs.</summary>
public sealed class Q_PoiListInvoker(TabIdCollection[] _Tabs) : ViewButton
{
    protected override UI_BaseArgs View() => new Q_PoiListViewArgs(this, _Tabs);
}
