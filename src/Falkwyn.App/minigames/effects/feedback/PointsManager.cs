/*
 * Shows the progress of a game and reports when its rounds are all won. OnCreate finds the game,
 * listens for correct rounds and runs SetUp at once or when the game says it is ready. SetUp reads
 * the number of rounds and chooses between text, stars and no display. From then on each correct
 * round goes through ScorePoint, which updates that display and calls ScoreComplete once
 * currentScore reaches numberOfRounds.
 */
namespace FKW.MiniGames;

/// <summary>
/// Counts the rounds of an <see cref="IScorable"/> as stars or as a text, and tells it when the last is won. It follows the nearest
/// one above it, unless it is given the node of another.
/// </summary>
public sealed class PointsManager(Template star, Node? source = null) : Component
{
    /// <summary>More rounds than this are shown as a text.</summary>
    public const int MaxStars = 10;

    private readonly List<Image> _stars = [];
    private IScorable _scorable = null!;
    private Label? _textScore;

    public Sprite? filledStar { get; init; }

    public Sprite? emptyPoint { get; init; }

    public Color emptyPointColour { get; init; } = Color.White;

    public Color filledPointColour { get; init; } = Color.White;

    public bool rotate { get; init; } = true;

    public bool scaleEffect { get; init; } = true;

    public bool reverseOrder { get; init; }

    public bool alwaysText { get; init; }

    public bool hideTextOnComplete { get; init; }

    /// <summary>1 shows the round being played, 0 the rounds won.</summary>
    public int textValueModifier { get; init; } = 1;

    public int currentScore { get; private set; }

    public int numberOfRounds { get; private set; }

    public int ReturnNumberOfRounds() => numberOfRounds;

    protected override void OnCreate()
    {
        // A source without a game falls back to the parents, and only when both fail does this
        // throw.
        _scorable = source?.Get<IScorable>()
            ?? Node.FindInParents<IScorable>()
            ?? throw new InvalidOperationException($"{this} has no game to count for.");
        _scorable.OnCorrect += ScorePoint;
        WhenDestroyed(() => _scorable.OnCorrect -= ScorePoint);
        // The number of rounds is read only after the game's own setup, which may come before or
        // after this component is created.
        if (_scorable.isSetup)
        {
            SetUp();
        }
        else
        {
            _scorable.OnSetup += SetUp;
        }
    }

    private void SetUp()
    {
        // Setup must run once, as a second run would add another set of stars. When OnCreate
        // called this directly, there is nothing to remove and the line does nothing.
        _scorable.OnSetup -= SetUp;
        numberOfRounds = _scorable.ReturnNumberOfRounds();
        // Eleven rounds give text and ten give stars. A single round shows nothing unless
        // alwaysText is set, but is still counted.
        if (numberOfRounds > MaxStars || alwaysText)
        {
            SetUpText();
        }
        else if (numberOfRounds > 1)
        {
            _stars.AddRange(Enumerable.Range(0, numberOfRounds).Select(_ => AddStar()));
        }
    }

    private void SetUpText()
    {
        Node.Get<GridLayout>()?.DestroyComponent();
        _textScore = Node.Find<Label>();
        if (_textScore is null)
        {
            FKW_Logger.LogWarning($"{nameof(PointsManager)}: Child component missing = {nameof(Label)}");
        }

        _textScore?.Node.Position = Node.Position;
        ShowText();
    }

    private Image AddStar()
    {
        var image = star.Instantiate<Image>(Node);
        if (reverseOrder)
        {
            // This changes the order among the siblings only; _stars keeps the order of creation,
            // which is the order of filling.
            image.Node.SendToBack();
        }

        if (emptyPoint is not null)
        {
            (image.Sprite, image.Color) = (emptyPoint, emptyPointColour);
        }

        return image;
    }

    /// <summary>
    /// With five rounds and a modifier of 1, this shows 1/5 at the start and 2/5 after the first
    /// win; the minimum keeps the last win at 5/5 instead of 6/5.
    /// </summary>
    private void ShowText() => _textScore?.Text = $"{Math.Min(currentScore + textValueModifier, numberOfRounds)}/{numberOfRounds}";

    private void ScorePoint()
    {
        if (_stars.Count > 0)
        {
            // The score before this win is the index of the star to fill, so the first win takes
            // star 0. A win past the last star leaves here uncounted and does not complete the
            // game again.
            if (_stars.ElementAtOrDefault(currentScore).OrNull() is not { } next)
            {
                return;
            }

            FillStar(next);
        }

        currentScore++;
        ShowText();
        if (currentScore >= numberOfRounds)
        {
            // This has to follow ShowText, which would write the text back.
            if (hideTextOnComplete)
            {
                _textScore?.Text = "";
            }

            _scorable.ScoreComplete();
        }
    }

    private void FillStar(Image image)
    {
        (image.Sprite, image.Color) = (filledStar, filledPointColour);
        if (scaleEffect)
        {
            image.Node.TweenScale(2, 0.3f).ThereAndBack();
        }

        if (rotate)
        {
            image.Node.TweenRotation(360, 0.3f, Turn.Relative);
        }
    }
}
