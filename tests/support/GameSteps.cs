namespace Falkwyn.Testing;

/// <summary>What a player does in a game scene, by taps and walking alone.</summary>
public static class GameSteps
{
    private const int MostPages = 3;

    /// <summary>The intro opens once for each phone. <see cref="TestTeam.Enter"/> skips it.</summary>
    public static void ReadIntro(this TestPhone phone)
    {
        phone.Until("#next-page");
        for (var page = 0; page < MostPages && phone.Ask(() => Game.UI.HasOpenUI_ID(Q_IntroNarrativeArgs.Id)); page++)
        {
            phone.Tap("#next-page");
            phone.Wait(2.6f);
        }

        phone.UntilGone("#quest_intro");
    }

    /// <summary>From the end of the game to the scene outside it, for the first outro of a phone's run.</summary>
    public static void ReadOutro(this TestPhone phone)
    {
        phone.Until("#quest_outro", 20);
        phone.Wait(3.2f);
        phone.Tap("#next-page");
        phone.Tap("Dismiss");
        phone.Tap("See your results");
        phone.UntilGone("#quest_outro");
    }

    /// <summary>For the leader, in the start zone.</summary>
    public static void StartGame(this TestPhone phone)
    {
        phone.Until("Start game");
        phone.Tap("Start game");
        phone.UntilGone("Start game");
    }

    /// <summary>They play once, a second after the running game's map first shows. <see cref="TestTeam.Enter"/> skips them.</summary>
    public static void ReadTips(this TestPhone phone)
    {
        phone.Until("Got it");
        while (phone.Sees("Got it"))
        {
            phone.Tap("Got it");
            phone.Wait(0.8f);
        }
    }

    /// <summary>Walks until the POI holds the team's focus.</summary>
    public static void WalkTo(this TestPhone leader, TestTeam team, string poi)
    {
        var (latitude, longitude) = team.PlaceOf(poi);
        leader.Walk(latitude, longitude);
        leader.Until(() => team.Poi(poi)["found"].Bool == true, 600);
    }

    /// <summary>Closes the dialogue that says this text.</summary>
    public static void Continue(this TestPhone leader, string dialogue)
    {
        leader.Until(dialogue);
        leader.Tap("Continue");
        leader.UntilGone(dialogue);
    }

    /// <summary>Closes the notices of quests, items and time, one after another, until none follows.</summary>
    public static void CloseNotices(this TestPhone phone)
    {
        for (phone.Wait(1); phone.Sees("#close-notice"); phone.Wait(1))
        {
            phone.Tap("#close-notice");
        }
    }

    public static void ChooseFromMenu(this TestPhone phone, string entry)
    {
        phone.Tap("#menu");
        phone.Tap(entry);
    }
}
