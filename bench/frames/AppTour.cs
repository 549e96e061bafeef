/*
 * Drives one phone through the app so that a BenchStage can time its frames. Account, Trivia and
 * Story start with Begin, which tells the stage how to name the screen on top and when to stop,
 * and then signs a player up. Intro enters a team instead, and names its one scene itself. As the
 * phone steps, the stage asks Subject which screen the frame counts for, and a first meeting with
 * a screen runs the stop inside that same step.
 */
using Falkwyn.Server;
using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.Bench;

/// <summary>
/// A player's way through every screen of the app, against a real server. Each frame counts for the screen on top, from the one
/// that opens it, and the player stops for some seconds at each new one.
/// </summary>
internal static class AppTour
{
    // These close by themselves, and the steps that wait for them would miss them.
    private static readonly string[] Passing =
    [
        nameof(SceneIDs.init), Q_LoadingArgs.Id, UI_FunctionUIArgs.Id, UI_NetworkCheckArgs.Id,
    ];

    /// <summary>A season for each kind of intro that the demo games do not have.</summary>
    public static SceneIDs[] OtherIntros { get; } =
    [
        SceneIDs.quest_default, SceneIDs.season_glimmets, SceneIDs.season_cindermoor, SceneIDs.season_brackwell, SceneIDs.season_q_kestrow,
    ];

    /// <summary>The dialogs around the games list and the review page.</summary>
    public static void Account(BenchStage stage)
    {
        var ann = Begin(stage);
        foreach (var entry in new[] { "Change password", "Email preferences" })
        {
            ann.TapMenu(entry);
            Back(ann);
        }

        ann.TapMenu("Delete account");
        ann.Tap("I'm sure");
        Back(ann);
        ann.Tap("Join a team");
        Back(ann);
        ann.CreateTeam();
        ann.Tap("#edit-photo");
        ann.Tap("Allow");
        ann.Tap("Start the camera");
        ann.Wait(4);
        ann.Tap("Take photo");
        ann.Tap("Use this photo");
        ann.Tap("#close-review");
        // Signing out comes last, because the dialogs for a returning player follow from it and
        // nothing above works without an account.
        ann.TapMenu("Sign out");
        ann.Tap("I already have an account");
        ann.Tap("Forgotten your password?");
        Back(ann);
    }

    /// <summary>
    /// Plays LanternThief from start to leaderboard with one player. LookAround has to come before
    /// Finish, as it pauses and resumes a running game.
    /// </summary>
    public static void Story(BenchStage stage)
    {
        var ann = Begin(stage);
        var story = new LanternThief(new TestTeam(stage, LanternThief.Id, ann.CreateTeam()), ann);
        ann.OpenMap();
        ann.StartGame();
        story.MeetTheLamplighter();
        story.SearchThePost();
        LookAround(stage, story);
        story.QuestionTheSuspects();
        story.NameTheThief();
        story.CatchTheJackdaw();
        story.ReturnTheBook();
        story.ClimbTheBelfry();
        story.LightTheTown();
        story.Finish();
        ann.Tap("Leaderboard");
        ann.Until("#own-place");
        ann.Wait(3);
    }

    public static void Trivia(BenchStage stage)
    {
        var ann = Begin(stage);
        var office = new BackOffice(stage.Server.Database, stage.Server.Services.GetRequiredService<FileStore>());
        // The voucher is issued straight on the stage's own server, not through the app, and is
        // redeemed before a team is made for the game.
        ann.RedeemVoucher(Stage.Finish(() => office.IssueVoucherAsync(CrystalsOfDunmere.Id)));
        var story = new CrystalsOfDunmere(new TestTeam(stage, CrystalsOfDunmere.Id, ann.CreateTeam(game: CrystalsOfDunmere.Title)), ann);
        ann.OpenMap(CrystalsOfDunmere.Title);
        ann.StartGame();
        story.SitQuiz("jeweller", right: 2);
        story.SitQuiz("glassblower", right: 1);
        story.SitQuiz("angler", right: 2);
        story.Synthesise();
        story.SitQuiz("astronomer", right: 1);
        story.CompleteTheSet();
        story.Finish();
    }

    /// <summary>
    /// Pages through one season's intro. All its pages count for one name, "intro" and the season,
    /// while each picture has its page number as well.
    /// </summary>
    public static void Intro(BenchStage stage, SceneIDs season)
    {
        var ann = new TestTeam(stage, LanternThief.Id).Enter(stage.Phone, withIntro: true);
        ann.Do(() => AppRoot.Instance.SceneLoader.LoadScene(season));
        // Set only once the scene is asked for, so that the frames spent entering the game count
        // for nothing. The name turns null again if another scene becomes active.
        stage.Subject = () => Scenes.Active.Name == $"{season}" ? $"intro {season}" : null;
        ann.Wait(5);
        // Ends at the first page without a next button, which is therefore measured but not shot
        // here.
        for (var page = 1; ann.Sees("#next-page"); page++)
        {
            stage.Shoot($"intro {season} {page}");
            ann.Tap("#next-page");
            ann.Wait(4);
        }
    }

    private static TestPhone Begin(BenchStage stage)
    {
        // These are set before the app starts, so that its very first frames, in the init scene,
        // are counted too.
        stage.Subject = ScreenOnTop;
        // While a pulse is showing, a redraw that leaves the pixels alike is noted as a change at
        // rest, and not as a still frame.
        stage.IsAnimating = () => Scenes.FindNode(node => node is { Name: "pulse", LocalScale.X: > 0 }) is not null;
        stage.StopsAt = screen => !Passing.Contains(screen);
        stage.Phone.StartApp();
        return stage.Phone.SignUp();
    }

    private static void LookAround(BenchStage stage, LanternThief story)
    {
        var ann = story.Leader;
        foreach (var button in new[] { "Quests", "Places", "Items", "Team", "#ar" })
        {
            story.Press(ann, button);
            Back(ann);
        }

        ann.ChooseFromMenu("Pause the game");
        ann.Tap("Dismiss");
        ann.Tap("Resume");
        ann.Wait(2);
        if (ann.Sees("Dismiss"))
        {
            ann.Tap("Dismiss");
        }

        story.Open("post");
        ann.Tap("Story so far");
        Back(ann);
        story.Open("post");
        ann.Tap("See it in AR");
        ann.Until("Touch a dotted surface");
        ann.Wait(3);
        Vector2 floor = new(800, 480);
        ann.Tap(floor);
        // The model gets a name of its own, apart from "ar", until the subject is put back below;
        // otherwise the closing frames would count for it too.
        stage.Subject = () => "ar with a model";
        ann.Wait(1);
        ann.Drag(floor, new Vector2(540, 1110), seconds: 4);
        stage.Subject = ScreenOnTop;
        ann.Tap("#close-ar");
        ann.UntilGone("#close-ar");
        ann.Tap("#close");
    }

    /// <summary>
    /// Leaves whatever is open by the first of the three buttons that is seen, in that order, or by
    /// Escape when there is none. With both Cancel and Close in sight, it taps Cancel.
    /// </summary>
    private static void Back(TestPhone phone)
    {
        phone.Wait(1);
        if (Array.Find(["Cancel", "Close", "Dismiss"], phone.Sees) is { } button)
        {
            phone.Tap(button);
        }
        else
        {
            phone.Key("Escape");
        }

        phone.Wait(0.5f);
    }

    private static string? ScreenOnTop()
    {
        // AR is looked for first, as it would otherwise be hidden by the name of any view still
        // open on a canvas.
        if (Scenes.Find<AR_TouchPlace>() is not null)
        {
            return "ar";
        }

        var view = Display.Phone.Canvases.SelectMany(canvas => canvas.Node.FindAll<UI_ViewInstance>()).LastOrDefault(IsOpenScreen);
        // The special cases must stand before the general one. A challenge counts for its game's
        // type only while that game is alive, and for its plain id before and after; the map
        // counts apart while the player walks.
        return view?._data switch
        {
            Q_ChallengeArgs { _mgFactory._mgInstance: { } game } when game.IsAlive() => $"{Q_ChallengeArgs.Id} {game.TypeID}",
            Q_PlayArgs when ((ISimulator)Device.Hardware!).IsWalking => $"{Q_PlayArgs.Id} walking",
            { } other => other._uiID,
            null => Scenes.Active.Name == nameof(SceneIDs.init) || Scenes.Find<SC_Auth>() is not null ? Scenes.Active.Name : null,
        };
    }

    /// <summary>
    /// A view that is closing stops counting as soon as "show" is false, even if it can still be
    /// seen. Tooltips and the player layer never count as screens.
    /// </summary>
    private static bool IsOpenScreen(UI_ViewInstance view) =>
        view._data is { IsRemoved: false, _uiLayerType: not (UI_LayerType.poiTooltip or UI_LayerType.player) }
        && view.Node.Require<Animator>().GetBool("show");
}
