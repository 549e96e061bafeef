namespace FKW.MiniGames.Questions;

/// <summary>One answer and its votes. Once it has been submitted and found wrong, it is struck out and locked.</summary>
public sealed class Q_MultiChoiceBtnRow(Label _answerTxt, Label _voteCount, Node _submissionFill, Button _rowButton)
    : Component, I_data_bound<IAnswerGame>
{
    private IAnswerGame? _parent;
    private AnswerList? _answer;
    private int _index;

    /// <summary>This row was tapped; carries its index.</summary>
    public event Action<int>? OnMultiRow;

    public event Action<StyleState>? OnStateChange;

    /// <summary>On this phone; it is not restored from the stored vote.</summary>
    public bool IsSelected { get; private set; }

    /// <summary>A row without an answer, or without its text in the player's language, is hidden.</summary>
    public void Initialise(AnswerList? answer, int index)
    {
        (_answer, _index) = (answer, index);
        _submissionFill.LocalScale = Vector2.UnitY;
        _answerTxt.Text = Answer();
        Node.SetActive(Answer().Length > 0);
        Node.FindAll<Q_StyleBasedOnState>(includeInactive: true).ForEach(part => OnStateChange += part.Style);
        _rowButton.Clicked += () => OnMultiRow?.Invoke(_index);
    }

    public void SetData(IAnswerGame game)
    {
        _parent = game;
        ConfigureUI();
    }

    public void OnRowClicked(int index)
    {
        IsSelected = index == _index;
        ConfigureUI();
    }

    public string Answer() => Loc.InLanguage(_answer?.txt) ?? "";

    public bool IsCorrect() => _answer is { correct: true };

    public bool Selected() => IsSelected && !CheckIfSubmitted();

    // Compared exactly: normalised, a wrong "-5" would lock the right "5".
    public bool CheckIfSubmitted() => _parent?.TriedAnswers.Contains(Answer()) == true;

    private void ConfigureUI() => ErrorGuard.Run("Error configuring Choice Row", () =>
    {
        var tried = CheckIfSubmitted();
        _voteCount.Text = $"{_parent?.MG_Shared?.users?.Values.Count(user => user.vote == _index) ?? 0}";
        OnStateChange?.Invoke(tried ? StyleState.Error : IsSelected ? StyleState.Voted : StyleState.NonVoted);
        if (tried == _rowButton.Interactable)
        {
            _rowButton.Interactable = !tried;
            _submissionFill.TweenScaleX(tried ? 1 : 0, 0.5f);
        }
    });
}
