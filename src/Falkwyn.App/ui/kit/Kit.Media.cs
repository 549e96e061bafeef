/*
 * Builds the node trees of the audio and video players and passes their parts to UI_AudioPlayer
 * and UI_VideoPlayer. The two share the play and pause pair and the position bar. The audio
 * player's buttons are wired here, after the player has been created, whereas the video player is
 * given its buttons and gets no wiring here.
 */
namespace FKW.Common.UI;

// To feed a player from storage, add its loader to the node: Kit.AudioPlayer(out _).With(out var loader, new AsyncAudioLoader()).
public static partial class Kit
{
    /// <summary>
    /// The row of bars starts empty, and the player receives LevelBar as a factory for filling it.
    /// The inset of 4 at its foot keeps the bars clear of the position line, which is 2 high.
    /// </summary>
    public static Node AudioPlayer(out UI_AudioPlayer player) =>
        Row(10,
            PlayOrPause(out var play, out var pause),
            Group(Row(0).Fill((0, 0, 0, 4)).As(out var bars), PlayPosition(out var progress, 2).DockBottom()).Height(46).Grow(),
            IconButton(out var skip, "rewind", Look.Plain, 44))
        .Pad((14, 0, 6, 0)).Height(68).Background(Palette.Raised, CardRadius)
        .With(out player, new UI_AudioPlayer(LevelBar, bars, progress, play.Node, pause.Node))
        .Wired(play, player.OnPlay).Wired(pause, player.OnPause).Wired(skip, player.OnSkip);

    /// <summary>As wide as its column, with the controls below the picture.</summary>
    public static Node VideoPlayer(out UI_VideoPlayer player) =>
        Column(0,
            Group(
                Video(out var video).Fill(),
                Spinner(40).Fading(out var spinner),
                Column(SmallGap, Icon("video", 36).Tint(Palette.Muted), Note("Ref_9000_video_failed").CenterText())
                    .Pad(Margin).Justify(Align.Center).Fill().Background(Palette.Well).NoHits().Fading(out var failure, shown: false))
            .Aspect(16f / 9).Background(Palette.Well),
            Row(4,
                IconButton(out var back, "rewind", Look.Plain, 44),
                PlayOrPause(out var play, out var pause),
                IconButton(out var forward, "fast-forward", Look.Plain, 44),
                PlayPosition(out var progress, 6).Grow())
            .Pad((8, 0, 20, 0)).Height(60).Fading(out var controls))
        .Background(Palette.Raised, CardRadius).Clipped(CardRadius)
        .With(out player, new UI_VideoPlayer(video, back, forward, play, pause, controls, spinner, failure, progress));

    /// <summary>
    /// The two buttons share one square and pause starts inactive, so play is what shows first.
    /// </summary>
    private static Node PlayOrPause(out Button play, out Button pause) =>
        Group(IconButton(out play, "play", Look.Secondary, 44), IconButton(out pause, "pause", Look.Secondary, 44).Inactive()).Size(44);

    /// <summary>
    /// The pivot on the left makes a change of horizontal scale grow the bar from its start. The
    /// track's clipping rounds the ends, as the bar has square corners.
    /// </summary>
    private static Node PlayPosition(out Node bar, float height) =>
        Group(Shape(Palette.Secondary).Themed(ColourID.secondary).Pivot(Anchor.Left).Fill().As(out bar))
            .Height(height).Background(Palette.Surface).Clipped(height / 2);

    /// <summary>
    /// The level starts at scale 0, so a new bar shows only its dot of 4 units. At full scale its
    /// 38 units fit the 42 that the row leaves.
    /// </summary>
    private static Node LevelBar() =>
        Group(
            Shape(out var outline, Palette.Outline, Box.Round).Size(4),
            Shape(Palette.Text.WithAlpha(0.55f), Box.Round).Size(4, 38).Scaled(0).As(out var level))
        .Grow().With(new UI_AudioBar(level, outline));
}
