namespace FKW.Quest.UI;

/// <summary>The slogan that drops from the clock now and then.</summary>
public static class UrgencyTemplates
{
    private const float ShownSeconds = 4;

    /// <summary>As wide as its words; it takes no input.</summary>
    public static Node Banner()
    {
        var pill = Row(8, Kit.Icon("hourglass", 20).Themed(ColourID.on_tertiary), Kit.Strong(out var text).Themed(ColourID.on_tertiary))
            .Pad((18, 10)).Background(Palette.Gold, Box.Round).Themed(ColourID.tertiary)
            .Named("urgency").NoHits().Fading(out var group, shown: false);
        return pill
            .Animated(out var animator, states => states.On("show", clip => clip
                .Append(group.TweenFade(1, 0.2f))
                .Join(pill.PunchScale(new Vector2(0.15f), 0.5f))
                .Wait(ShownSeconds)
                .Append(group.TweenFade(0, 0.3f))))
            .With(new Q_UrgencyWidget(animator, text, Resources.Text("urgency_slogans")));
    }
}
