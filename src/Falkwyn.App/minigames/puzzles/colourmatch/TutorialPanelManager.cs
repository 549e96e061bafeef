namespace FKW.MiniGames.ColourMatch;

/// <summary>One page of the tutorial.</summary>
public sealed class TutorialPanel : Component
{
    public void Show() => Node.Scaled(1);

    public void Hide() => Node.Scaled(0);
}

/// <summary>Shows the panels below it in turn, and begins the game above it after the last.</summary>
public sealed class TutorialPanelManager : Component
{
    private List<TutorialPanel> _tutPanelList = [];
    private int _panelIndex;

    public event Action? OnFinished;

    public void ButtonClick()
    {
        _tutPanelList.ForEach(panel => panel.Hide());
        _tutPanelList.ElementAtOrDefault(_panelIndex)?.Show();
        if (_panelIndex++ == _tutPanelList.Count)
        {
            Node.FindInParents<ColourMatchController>()!.BeginGame();
            OnFinished?.Invoke();
        }
    }

    public void ShowAllPanels() => _tutPanelList.ForEach(panel => panel.Show());

    protected override void OnCreate()
    {
        _tutPanelList = Node.FindAll<TutorialPanel>();
        ButtonClick();
    }
}
