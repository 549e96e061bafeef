namespace Falkwyn.Engine;

public static partial class Ui
{
    /// <summary>A node that shows a video, as large as fits it.</summary>
    public static Node Video(out VideoPlayer player) =>
        new Node("Video")
            .With(out var screen, new Image { Fit = ImageFit.Contain, BlankWhenEmpty = true })
            .With(out player, new VideoPlayer(screen));
}
