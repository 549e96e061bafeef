namespace Falkwyn.Testing;

/// <summary>
/// What a lost player would try: the obvious button, else the back key. From any screen that must lead to the map, the games list
/// or the sign-in form.
/// </summary>
public static class WayOut
{
    // Since the last step forward: a place may lead from one challenge to the next, each of which takes some tries to end.
    private const int MostTries = 150;

    // In all, however many steps forward were made.
    private const int MostTriesInAll = 20 * MostTries;

    private static readonly string[] Onwards = ["Finish"];

    private static readonly string[] Homes =
        ["Quests", "Start game", "Game paused", "Join a team", "I already have an account", "Forgotten your password?"];

    private static readonly string[] Buttons =
    [
        "Allow", "Forfeit", "Dismiss", "OK", "Got it", "#close-notice", "#tooltip_widget", "Accept", "Save my choice", "Done", "Proceed",
        "Continue", "Finish", "#dismiss-challenge", "Start", "#forfeit", "#close-menu", "Resume", "Complete the set", "#next-page",
        "See your results", "#close-review", "Take another", "#close-ar", "#close", "Retry", "Cancel", "Close",
    ];

    private static readonly string[] LastResorts = ["Take leadership", "#lead-challenge"];

    /// <summary>The phones take turns, since a member's way out may be the leader's next step.</summary>
    /// <param name="random">Decides when to try the back key rather than a button. A fixed turn for it could fall, try after try,
    /// on the one moment when it undoes the step that the buttons before it made.</param>
    public static void Find(IReadOnlyList<TestPhone> phones, Action<string> announce, Random? random = null)
    {
        random ??= new Random(0);
        var sinceOnwards = 0;
        for (var tries = 0; phones.Where(phone => !IsHome(phone)).ToList() is [var first, ..] lost; tries++, sinceOnwards++)
        {
            if (sinceOnwards == MostTries || tries == MostTriesInAll)
            {
                first.Until(() => false, 0, "a way out of this screen");
            }

            var mayTakeTheLead = tries >= MostTries / 3;
            if (lost.Select(phone => Try(phone, random.Next(4) == 0, mayTakeTheLead && phone == first, announce)).ToList().Any(Onwards.Contains))
            {
                sinceOnwards = 0;
            }

            first.Wait(0.6f);
        }
    }

    // Plain words never take taps, but they are in sight unless something covers them.
    private static bool IsHome(TestPhone phone) =>
        phone.Screen.Any(item => Homes.Contains(item.Text) && item.Obstacle is null or "not taking taps");

    /// <returns>The name of the button that it tapped, if any.</returns>
    private static string? Try(TestPhone phone, bool backKey, bool mayTakeTheLead, Action<string> announce)
    {
        var inReach = phone.Screen.Where(item => item.Obstacle is null).ToLookup(item => item.Text ?? $"#{item.Name}");
        var choices = mayTakeTheLead ? [.. Buttons, .. LastResorts] : Buttons;
        if (!backKey && choices.FirstOrDefault(name => inReach[name].Any()) is { } name)
        {
            var button = inReach[name].First();
            announce($"{phone.Name} leaves by {button}");
            phone.Tap(button.Centre);
            return name;
        }

        announce($"{phone.Name} leaves by the back key");
        phone.Key("Escape");
        return null;
    }
}
