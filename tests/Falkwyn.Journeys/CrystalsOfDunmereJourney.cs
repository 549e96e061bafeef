/*
 * Plays Crystals of Dunmere with one player, from sign-up and voucher to the win. The voucher is
 * redeemed before the team is created for the game. Crystal counts, always in the order of
 * Colours, are checked after each stage that changes them.
 */
namespace Falkwyn.Journeys;

public sealed class CrystalsOfDunmereJourney : Journey
{
    private static readonly string[] Colours = ["amber", "blue", "green", "violet"];

    [Fact]
    public void A_team_with_a_voucher_mends_one_wrong_answer_in_the_synthesiser_and_pays_for_the_rest_in_time()
    {
        var ann = NewPhone("ann").SignUp();
        ann.RedeemVoucher(Finish(() => Office.IssueVoucherAsync(CrystalsOfDunmere.Id)));
        var team = new TestTeam(this, CrystalsOfDunmere.Id, ann.CreateTeam(game: CrystalsOfDunmere.Title));
        var story = new CrystalsOfDunmere(team, ann) { Album = CrystalsOfDunmere.Id };
        ann.OpenMap(CrystalsOfDunmere.Title);
        ann.StartGame();

        story.SitQuiz("jeweller", right: 2);
        story.SitQuiz("glassblower", right: 1);
        story.SitQuiz("angler", right: 2);
        Assert.Equal([2, 4, 4, 0], Colours.Select(team.Quantity));
        story.Synthesise();
        // One blue and one green have become one amber: ten crystals before, nine after.
        Assert.Equal([3, 3, 3, 0], Colours.Select(team.Quantity));
        story.SitQuiz("astronomer", right: 1);
        story.CompleteTheSet();
        story.Finish();

        Assert.Equal([3, 3, 3, 3], Colours.Select(team.Quantity));
        // Exactly these two adjustments may be on record, so any further charge would fail the
        // test.
        Assert.Equal(["coin_redeem 5", "coin_redeem -3"], team.Adjustments);
        Assert.Equal("win", team["game_status"].Text);
    }
}
