namespace FKW.Common.UI;

/// <summary>A heading of the time list.</summary>
public sealed class UI_TimeListTitle(Label _titleText) : BaseCell
{
    public override void Setup() => _titleText.Text = _data as string ?? ReviewText.Blank;

    public override void TearDown() => _titleText.Text = ReviewText.Blank;
}

/// <summary>A bonus or a penalty in the time list.</summary>
public sealed class UI_TimeListValue(Label _valueText, Label _timeText) : BaseCell
{
    public override void Setup()
    {
        if (_data is VO_Timer timer)
        {
            _valueText.Text = ReviewText.Minutes(timer);
            _timeText.Text = ReviewText.Stamp(timer) ?? ReviewText.Blank;
        }
    }

    public override void TearDown() => _valueText.Text = _timeText.Text = ReviewText.Blank;
}
