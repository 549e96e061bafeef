namespace Falkwyn.Testing;

/// <summary>
/// What a lost player would try: the obvious button, else the back key. From any screen that must lead to the map, the games list
/// or the sign-in form.
/// </summary>
public static class WayOut
{
    private const int MostTries = 150;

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
    public static void Find(IReadOnlyList<TestPhone> phones, Action<string> announce)
    {
        for (var tries = 0; phones.Where(phone => !IsHome(phone)).ToList() is [var first, ..] lost; tries++)
        {
            if (tries == MostTries)
            {
                first.Until(() => false, 0, "a way out of this screen");
            }

            lost.ForEach(phone => Try(phone, tries, mayTakeTheLead: phone == first && tries >= MostTries / 3, announce));
            first.Wait(0.6f);
        }
    }

    // Plain words never take taps, but they are in sight unless something covers them.
    private static bool IsHome(TestPhone phone) =>
        phone.Screen.Any(item => Homes.Contains(item.Text) && item.Obstacle is null or "not taking taps");

    private static void Try(TestPhone phone, int tries, bool mayTakeTheLead, Action<string> announce)
    {
        var inReach = phone.Screen.Where(item => item.Obstacle is null).ToLookup(item => item.Text ?? $"#{item.Name}");
        var choices = mayTakeTheLead ? [.. Buttons, .. LastResorts] : Buttons;
        if (tries % 4 != 3 && choices.SelectMany(name => inReach[name]).FirstOrDefault() is { } button)
        {
            announce($"{phone.Name} leaves by {button}");
            phone.Tap(button.Centre);
        }
        else
        {
            announce($"{phone.Name} leaves by the back key");
            phone.Key("Escape");
        }
    }
}
