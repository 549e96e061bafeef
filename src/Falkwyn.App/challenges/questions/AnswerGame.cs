/*
 * Runs the common course of a question game and leaves the answers themselves to the subclass.
 * InitialiseMG shows the question, has the subclass set up its answers, claims the submit button
 * and refreshes the widgets. A press passes through OnSubmit to SubmitAnswer, and Judge turns a
 * verdict into a local event followed by a report to the host. Wrong answers are not kept here but
 * read back from the shared data.
 */
namespace FKW.MiniGames.Questions;

/// <summary>A challenge that shows a question and judges one answer at a time. It hands itself to its widgets on every refresh.</summary>
public abstract class AnswerGame<TDiff>(QuestionView _question)
    : FKW_StateBoundMiniGame<TDiff>, IAnswerGame, IAnswerChallenge, IFlashOnIncorrect, IWinable
    where TDiff : QuestionData
{
    public event Action? OnMistake;

    public event Action? OnWin;

    public string? LobbyType => _poiMeta._mgData.puzzle?.lobbyType;

    public bool MaySubmit => LobbyType == LobbyTypes.Group || (LobbyType == LobbyTypes.Solo && _poiMeta._isLeader);

    /// <summary>
    /// Missing shared data, user or attempts gives an empty sequence, and an attempt without a
    /// value gives an empty string.
    /// </summary>
    public IEnumerable<string> TriedAnswers =>
        (MG_Shared?.users?.GetValueOrDefault(AttemptsKey)?.attempts ?? []).Values.Select(attempt => attempt.val ?? "");

    protected Button? SubmitButton { get; private set; }

    /// <summary>How the log names a failure to start and a failure to read the answers.</summary>
    protected abstract (string Starting, string Parsing) ErrorContexts { get; }

    /// <summary>
    /// A solo team shares one key, so its members see the same attempts. In a group each player
    /// reads their own.
    /// </summary>
    private string AttemptsKey => LobbyType switch
    {
        LobbyTypes.Solo => Q_SharedDataManager.SoloUser,
        LobbyTypes.Group => IChallengeStore.Current.UserID,
        _ => LobbyTypes.None,
    };

    public override void InitialiseMG(MG_Meta meta)
    {
        base.InitialiseMG(meta);
        ErrorGuard.Run(ErrorContexts.Starting, () =>
        {
            _question.Show(PuzzDiff, Node);
            SetUpAnswers();
            // Stays null when the game is not initialised, and ConfigureButtonVis then does
            // nothing.
            SubmitButton = _initialised ? UseContextButton(0, Loc.Text("Ref_1029_submit"), OnSubmit) : null;
            ConfigureUI();
        });
    }

    public override string Question(string difficulty) => DiffOf(difficulty)?.QuestionText ?? "";

    public override string Image(string difficulty) => DiffOf(difficulty)?.ImagePath ?? "";

    public List<string> ParseCodebreaker(Q_PoiController poi)
    {
        List<string> answers = [];
        ErrorGuard.Run(ErrorContexts.Parsing, () =>
        {
            // Fills the data that the next line reads, since this can be asked of a game that was
            // never initialised.
            ParseDiffData(poi.CurrentGroup!.mg!);
            answers.AddRange(CorrectAnswers((TDiff)_sortedData[poi.CurrentGroupState?.mg?.difficulty ?? Difficulties.Default]));
        });
        return answers;
    }

    protected abstract void SetUpAnswers();

    protected abstract void SubmitAnswer();

    /// <summary>As the content words them, in the player's language.</summary>
    protected abstract IEnumerable<string> CorrectAnswers(TDiff record);

    protected override void ConfigureUI() => this.Guarded(() =>
    {
        ConfigureButtonVis();
        Node.PushData<IAnswerGame>(this);
        Node.PushPoi(PoiCon);
    });

    protected virtual void ConfigureButtonVis() => SubmitButton?.Node.SetActive(MaySubmit);

    /// <summary>Wins, or spends a life on <paramref name="answer"/>.</summary>
    protected void Judge(bool correct, string answer)
    {
        // The local event goes out before the report in both branches, so its listeners react
        // first.
        if (correct)
        {
            OnWin?.Invoke();
            InvokeComplete(1);
        }
        else
        {
            OnMistake?.Invoke();
            InvokeLifeUsed(answer);
        }
    }

    private void OnSubmit()
    {
        // Asked again at the press, because the button's visibility is only as recent as the last
        // ConfigureUI.
        if (MaySubmit)
        {
            SubmitAnswer();
        }
    }
}
