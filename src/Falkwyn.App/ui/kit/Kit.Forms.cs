namespace FKW.Common.UI;

public static partial class Kit
{
    private const float FeedbackSeconds = 6;

    public static Node Field(out UI_InputField input, string placeholder) => Field(out input, new UI_InputField(), placeholder);

    /// <summary>A text box under one of the field classes, which validates what is typed.</summary>
    public static Node Field<T>(out T input, T fieldClass, string placeholder, bool masked = false) where T : UI_InputField
    {
        var box = Ui.Field(out var text, Localised(placeholder), 18, Palette.Text, Palette.Muted, sides: 20);
        text.IsMasked = masked;
        return box.Height(56).Background(fieldClass._normalC, 16).With(out input, fieldClass);
    }

    /// <summary>A field with its caption above it.</summary>
    public static Node Captioned(string caption, Node field) => Column(6, Eyebrow(caption), field);

    /// <summary>Keeps two lines free under a form, in which a message appears and later fades.</summary>
    public static Node Feedback(out UI_FeedbackTxt feedback, ColourID slot = ColourID.error)
    {
        var line = Text("", 15, FontWeight.SemiBold).Themed(slot).CenterText().AtLeast(height: 44).NoHits().Fading(out var group);
        Tween? fading = null;
        return line.With(out feedback, new UI_FeedbackTxt()).Animated(states => states.On("show", clip => clip
            .Do(() =>
            {
                fading?.Kill();
                fading = group.TweenFade(0, 0.4f).Delay(FeedbackSeconds);
            })
            .Append(Tweens.Float(group, 0, 1, 0.2f, alpha => group.Alpha = alpha))
            .Join(line.PunchScale(new Vector2(0.06f), 0.3f))));
    }

    /// <summary>Makes a pill or a round button rest for a moment after each press.</summary>
    public static Node Resting(this Node button, float seconds = 1) =>
        button.With(out var fill, new Image { Color = Color.White.WithAlpha(0.35f), Radius = Box.Round, FillAmount = 0, TakesHits = false })
            .With(new BtnBlockTimer(fill, seconds));
}
