/*
 * Holds a point's touched flag and colour and finds its manager; the subclasses decide in OnTouch
 * what a touch does, and Reset readies the point for another.
 */
namespace FKW.MiniGames.PointTrace;

/// <summary>What both kinds of point share.</summary>
public abstract class BoardPoint : Component, ITouchable
{
    private const float DeafAfterLoading = 0.5f;

    private bool _touched;

    public Color ColourValue { get; set; }

    public Image image => field ??= Node.Require<Image>();

    protected TouchPointManager touchPointManager => field ??= TouchPointManager.InChargeOf(Node);

    /// <summary>
    /// Deaf once touched, until Reset or SetTouched(false), and for the first half second after the
    /// scene loads.
    /// </summary>
    protected bool Listening => !_touched && Time.Seconds - Scenes.Active.LoadedAt > DeafAfterLoading;

    public abstract void OnTouch();

    public bool IsTouched() => _touched;

    public virtual void SetTouched(bool value) => _touched = value;

    public virtual void Reset(float alpha)
    {
        _touched = false;
        image.Color = ColourValue.WithAlpha(alpha);
    }

    public void ChangeAlpha(float alpha) => image.Alpha = alpha;
}
