namespace FKW.Common.UI;

/// <summary>Marks the statistics column's grid, whose widgets fill themselves.</summary>
public sealed class ReviewGrid : Component;

/// <summary>A heading of the statistics column.</summary>
public sealed class ReviewHeaderRow(Label _textMesh) : Component
{
    public void Initialise(string title) => _textMesh.Text = title;
}

/// <summary>A bonus or a penalty in the statistics column.</summary>
public sealed class ReviewTimeAdjustRow(Label _valueText, Label _timeText) : Component
{
    public void Initialise(VO_Timer? timer)
    {
        if (timer is not null)
        {
            _valueText.Text = ReviewText.Minutes(timer);
            _timeText.Text = ReviewText.Stamp(timer) ?? "-";
        }
    }
}
