namespace FKW.Common.UI;

/// <summary>
/// One of a stack of full-screen pages, on a node with an image. The sibling order is the whole state of the stack: the last
/// sibling lies on top and is read first.
/// </summary>
public class FKW_Page(FKW_PageTurns _transitionMode, float _duration = 2) : Component
{
    private Texture? _cText;

    /// <summary>Raised after every turn, with the page's sibling index and whether it closed.</summary>
    public static event Action<int, bool>? OnPageTurned;

    /// <summary>The seconds of an animation that plays out before the page turns.</summary>
    public float _animation { get; init; }

    private CanvasGroup CGroup => Node.GetOrAdd<CanvasGroup>();

    private Image BGround => Node.Require<Image>();

    public virtual void TurnPage(bool _close) => StartRoutine(Turn(_close));

    protected override void OnCreate() => FKW_PageTurn.OnPageTurn += OnPageTurnRequest;

    protected override void OnDestroy()
    {
        FKW_PageTurn.OnPageTurn -= OnPageTurnRequest;
        _cText?.Destroy();
    }

    private void OnPageTurnRequest(int index, bool next)
    {
        if (next && index == Node.SiblingIndex)
        {
            FKW_Logger.Log($"Page index {index} received turn request {next}");
            TurnPage(true);
        }
        else if (!next && index + 1 == Node.SiblingIndex)
        {
            TurnPage(false);
        }
    }

    private IEnumerator<Wait> Turn(bool close)
    {
        yield return Wait.Frame;
        if (_animation > 0)
        {
            yield return Wait.Seconds(_animation);
        }

        var transition = _transitionMode switch
        {
            FKW_PageTurns.SCALE_LEFT => Scale(close, Anchor.Left, Vector2.UnitX),
            FKW_PageTurns.SCALE_RIGHT => Scale(close, Anchor.Right, Vector2.UnitX),
            FKW_PageTurns.SCALE_DOWN => Scale(close, Anchor.BottomLeft, Vector2.UnitY),
            FKW_PageTurns.SCALE_TOP => Scale(close, Anchor.TopLeft, Vector2.UnitY),
            FKW_PageTurns.SCALE_CENTER => Scale(close, Anchor.Center, Vector2.One),
            FKW_PageTurns.BURN => FadeCapture(close, "Materials/FKW_Dissolve", Shaders.DissolveFade),
            FKW_PageTurns.GLITCH => FadeCapture(close, "Materials/FKW_Glitch_Effect", Shaders.GlitchFade),
            _ => null,
        };
        if (transition is not null)
        {
            yield return Wait.EndOfFrame;
            yield return Wait.For(transition);
        }

        if (_transitionMode != FKW_PageTurns.NONE)
        {
            CGroup.SetCanvasGroup(!close);
        }

        OnPageTurned?.Invoke(Node.SiblingIndex, close);
    }

    private IEnumerator<Wait> Scale(bool close, Vector2 pivot, Vector2 axes)
    {
        Node.Pivot = pivot;
        CGroup.SetCanvasGroup(true);
        yield return Wait.Over(_duration, share => Node.LocalScale = Vector2.One - axes * (close ? share : 1 - share));
    }

    private IEnumerator<Wait> FadeCapture(bool close, string materialName, string property)
    {
        // The first capture is kept, because a closed page is no longer on the screen to be captured.
        BGround.Texture = _cText ??= ScreenshotAndApplyTexture.Take();
        var material = BGround.Material = Resources.Material(materialName);
        BGround.Color = Color.White;
        CGroup.SetCanvasGroup(true);
        ActivateChildren(false);
        yield return Wait.Over(_duration, share => material?.SetFloat(property, close ? 1 - share : share));
        if (!close)
        {
            BGround.Color = Color.Black;
            ActivateChildren(true);
        }
    }

    private void ActivateChildren(bool active) => Node.Children.ToList().ForEach(child => child.SetActive(active));
}
