namespace FKW.Quest.UI;

/// <summary>The game clock, for the pages that show it.</summary>
public static class ClockTemplates
{
    public static Node Pill() =>
        Group("clock", Kit.Text(out var time, "", 22, FontWeight.Bold).CenterText().MaxLines(1).Fill())
            .Size(160, 52).Background(Palette.Ink, Box.Round).Themed(ColourID.background)
            .With(new Q_GameClock(time) { TimerUrgentMod_M = 15, TimerPulseMod_S = 10 });
}
