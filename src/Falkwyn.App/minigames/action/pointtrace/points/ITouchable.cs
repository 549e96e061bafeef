namespace FKW.MiniGames.PointTrace;

/// <summary>A point of the board: one to trace, or one to avoid.</summary>
public interface ITouchable
{
    Node Node { get; }

    /// <summary>The colour of its pattern, opaque.</summary>
    Color ColourValue { get; set; }

    void SetTouched(bool value);

    /// <summary>The finger has reached it.</summary>
    void OnTouch();

    bool IsTouched();

    void Reset(float alpha);

    void ChangeAlpha(float alpha);
}
