namespace FKW.MiniGames.Questions;

/// <summary>The answers already tried, each once, as one line that is scrolled to the latest.</summary>
public sealed class Q_ChalAttemptTicker(Node _listParent, Template _textPrefab, ScrollView _scroller, Node _caption)
    : Component, I_data_bound<IAnswerGame>
{
    private List<string> _shownStrings = [];

    public void SetData(IAnswerGame game) => this.Guarded(() =>
    {
        List<string> tried = [.. game.TriedAnswers.Where(answer => answer.Length > 0).Distinct()];
        if (!tried.SequenceEqual(_shownStrings))
        {
            Show(tried);
        }
    }, "ConfigureUI");

    private void Show(List<string> words)
    {
        _shownStrings = words;
        _caption.SetActive(words.Count > 0);
        _listParent.DestroyChildren();
        foreach (var (index, word) in words.Index())
        {
            _textPrefab.Instantiate<Label>(_listParent).Text = index == 0 ? word : $", {word}";
        }

        // By the next frame the old items have gone, and the line has its final length.
        After(Time.FrameDelta, () => _scroller.NormalizedPosition = Vector2.One);
    }
}
