namespace FKW.Common.UI;

/// <summary>A level bar that jumps up with the sound and sinks by itself, over a still bar that outlines the recording.</summary>
public sealed class UI_AudioBar(Node _imgTrans, Graphic outline) : Component
{
    private float _cScale;
    private float _speed;
    private float _minS;
    private float _maxS;

    public void Initialise(float minScale, float maxScale, float descaleSpeed) =>
        (_cScale, _minS, _maxS, _speed) = (minScale, minScale, maxScale, descaleSpeed);

    public void SetScale(float scale) => _cScale = Math.Max(_cScale, MathEx.Clamp01(scale));

    /// <summary>How loud this bar's stretch of the recording is, from 0 to 1.</summary>
    public void SetOutline(float loudness) => outline.Node.Height = MathEx.Lerp(6, 30, loudness);

    public void SetHeard(bool heard) => outline.Color = heard ? this.ThemeColour(ColourID.secondary) : Palette.Outline;

    protected override void OnUpdate()
    {
        _cScale = Math.Clamp(_cScale - _speed * Time.Delta, _minS, _maxS);
        _imgTrans.LocalScale = new Vector2(1, _cScale);
    }
}
