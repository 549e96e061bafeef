/*
 * Builds the node tree of the dialogue view and the blocks it is made of. The tree holds layout
 * and widgets but no content: Q_Dialogue, on the root, pushes the POI and the dialogue down to the
 * widgets, and each one fills or hides its own node.
 */
namespace FKW.Quest.UI;

/// <summary>A dialogue's view, and the blocks that it shares with a POI's history.</summary>
public static class DialogueTemplates
{
    public static UI_Prefab[] Views =>
    [
        new(Q_DialogueArgs.Id, Dialogue),
        new(Q_QuestionsArgs.Id, QuestionTemplates.View),
    ];

    internal static Node Picture(float height, bool zoomable = false)
    {
        var photo = Photo(out _, Kit.CardRadius).With(out var loader, new AsyncImageLoader())
            .With(new Q_CG_ImageLoader(loader, PoiTemplates.NoPicture));
        // The Q_CG_ImgDiv sits on the outer node that has the height, so a dialogue without a
        // picture takes the whole block away and leaves no empty frame.
        return (zoomable ? Kit.Zoomable(photo) : Group(photo.Fill())).Named("dialogue-picture").Height(height).With(new Q_CG_ImgDiv());
    }

    internal static Node Speech(out WordHighlighter highlighter) =>
        Kit.Body("").Named("speech").Set<Label>(label => label.LineSpacing = 1.12f)
            .With(new Q_CG_Body_Txt()).With(out highlighter, new WordHighlighter(HighlightableWordsSO.Story));

    /// <summary>
    /// Starts folded; the Q_CG_AudioDiv unfolds it once a dialogue with a recording is pushed.
    /// </summary>
    internal static Node Recording() =>
        Stack(Kit.AudioPlayer(out _).With(out var loader, new AsyncAudioLoader()))
            .Collapsible(out _, shown: false).With(new Q_CG_AudioDiv(), new Q_CG_Audio(loader));

    internal static Node Questions() =>
        Kit.Button(out var button, "Ref_9000_dialogue_ask", Look.Quiet, "chat")
            .Holding(Kit.Chip(out var count).Named("unasked").Colored(Palette.Ink).Height(28))
            .Collapsible(out _, shown: false).With(new Q_CG_QuestionDiv(), new Q_CG_Questions(button, count));

    private static Node Dialogue()
    {
        // The typewriter must not play on start, because the text is still empty then and comes
        // with a push. The highlighter's onTextSet starts it instead.
        var speech = Speech(out var highlighter).With(out var typewriter, new Q_TypewriterEffect(0.01f, playOnStart: false));
        highlighter.onTextSet += typewriter.Play;
        var speaker = Kit.Note("").MaxLines(1).Grow().With(new Q_Poi_Title_Txt());
        var next = Kit.Button(out var button).With(new Q_Complete_CG_dialogue());
        button.Caption().Node.With(new Q_Poi_DialogueBtnTxt());
        // Only the next button is wrapped in ForLeader. The questions stay outside it, so members
        // can open them too.
        return Kit.Sheet(
                Picture(260, zoomable: true),
                Column(2,
                    Row(Kit.SmallGap, PoiTemplates.TypeLine(), speaker),
                    Kit.Title("").MaxLines(2).ShrinkToFit(18).With(new Q_CG_Title_Txt())),
                Kit.FadingScrollColumn(speech.With(new FKW_TextLayoutDynamicLayout(25))),
                Recording(),
                Kit.Actions(Questions(), next.ForLeader(), LeaderTemplates.WaitOrLead("Ref_9000_dialogue_leader_continues")))
            .With(new Q_Dialogue());
    }
}
