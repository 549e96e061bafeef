/*
 * Tests how a game gets its look: the scene and art of its season, the shades a theme derives, and
 * the colours and logo a game sets for itself. EnterGame builds a simulator scene together with
 * its style manager, so it has to run before the manager's Instance is used. Brand then writes
 * overrides to the game's record on the server, and the tests read the theme that results.
 */
namespace Falkwyn.App.Tests;

public class SeasonTests : BackendTest
{
    private static ThemeController Theme => FKW_Tools.GetTheme(ThemeParent.game_level);

    /// <summary>
    /// The scene depends on type and season together: tallowby_2023 falls back under "ridirad" but
    /// has a scene under "quest". Case counts too, as Kestrow_2023 with a capital gets the
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData("ridirad", "brackwell_2021 brackwell_2022", SceneIDs.season_brackwell)]
    [InlineData("ridirad", "cindermoor", SceneIDs.season_cindermoor)]
    [InlineData("ridirad", "tallowby tallowby_2022", SceneIDs.season_tallowby)]
    [InlineData("ridirad", "debug tallowby_2023", SceneIDs.season_default)]
    [InlineData("quest", "trivia_ashcombe_2023 trivia_bellwick trivia_saltmoor", SceneIDs.season_q_shardle)]
    [InlineData("quest", "trivia_dunmere trivia_frostel trivia_mossback", SceneIDs.season_q_shardle)]
    [InlineData("quest", "tallowby_2023", SceneIDs.season_q_tallowby)]
    [InlineData("quest", "fenwhistle_2023", SceneIDs.season_fenwhistle)]
    [InlineData("quest", "kestrow_2023", SceneIDs.season_q_kestrow)]
    [InlineData("quest", "glimmets_2023", SceneIDs.season_glimmets)]
    [InlineData("quest", "marrowdene_2022 Kestrow_2023", SceneIDs.quest_default)]
    public void A_season_is_played_in_its_scene_with_art_of_its_own_or_the_fallback(string type, string seasons, SceneIDs scene)
    {
        foreach (var season in seasons.Split(' '))
        {
            Assert.Equal(scene, AddressableSceneLoader.SceneOf(type, season));
            var hasArt = SeasonThemes.For(scene).SubThemes.Any(art => art.SeasonID == season && art.FlavourItems.Length == 3);
            // It works both ways: a season's own scene must hold art under that exact season name
            // with three flavours, and a fallback scene must hold none.
            Assert.Equal(scene is not (SceneIDs.quest_default or SceneIDs.season_default), hasArt);
        }

        // The seasons of a row share a scene, so entering with the first is enough.
        EnterGame(scene, seasons.Split(' ')[0]);
        var page = Show(() => Kit.PageColumn(
            Row(0, [.. Enum.GetValues<MascotState>().Select(state => BrandTemplates.Mascot(state, 140))]),
            Kit.Card(Row(Kit.Gap, [.. Enumerable.Range(0, 3).Select(index => BrandTemplates.Flavour(index, 96))]).Justify(Align.Center)),
            Row(Kit.Gap, Kit.Button("Ref_0002_accept").Grow(), Kit.Button("Ref_0008_retry", Look.Secondary).Grow()))
            .Background(Palette.Ink).Themed(ColourID.background).With(new ThemeScope(ThemeParent.game_level)));

        // OfType drops images without a sprite and Distinct counts a shared one once, so the page
        // must show six different pictures.
        Assert.Equal(6, page.FindAll<Image>().Select(image => image.Sprite).OfType<Sprite>().Distinct().Count());
        Phone.Shot($"seasons/{scene}");
    }

    [Fact]
    public void A_procedural_theme_derives_its_shades()
    {
        var theme = new ThemeController_Procedural
        {
            Colours =
            [
                new(ColourID.primary, new Color(0.5f, 0.5f, 0.5f)),
                new(ColourID.secondary, new Color(0.65f, 0.65f, 0.65f)),
                new(ColourID.tertiary, Color.FromHsv(0.02f, 1, 1)),
                new(ColourID.leader_accent, Color.White),
            ],
        };

        ColourID[] slots = [ColourID.primary_light, ColourID.primary_dark, ColourID.on_secondary, ColourID.on_leader_accent];
        // A6 is 0.65 of the full range and 66 is 0.4, so the grey of 0.5 gets 0.15 lighter and 0.1
        // darker. What lies on the 0.65 grey is still white, and only on white does it turn black.
        Assert.Equal(["A6A6A6", "666666", "FFFFFF", "000000"], slots.Select(slot => theme.GetColor(slot).ToHex()));
        // Taking 0.08 from the hue 0.02 goes below zero and wraps round to 0.94.
        Assert.Equal(0.94f, theme.GetColor(ColourID.tertiary_varient).ToHsv().Hue, tolerance: 0.005f);
    }

    [Fact]
    public void A_games_colours_and_logo_are_followed_and_bad_ones_do_no_harm()
    {
        LeadTeam();
        EnterGame(SceneIDs.quest_default);
        Run(Q_StyleOverridesManager.Instance!.Initialise);
        // Kept from before the overrides, to show later that an unreadable colour leaves the slot
        // as it was.
        var own = Theme.GetColor(ColourID.secondary);
        var button = Show(() => Kit.Button("Ref_0006_ok").With(new ThemeScope(ThemeParent.game_level))).Require<Box>();
        Show(() => BrandTemplates.CorporateLogo());

        Brand(new { colours = new { primary = "336699", secondary = "no colour" }, useGradient = false });
        Assert.Equal(("336699", "28517A"), (button.Color.ToHex(), Theme.GetColor(ColourID.primary_dark).ToHex()));
        Assert.Equal(own, Theme.GetColor(ColourID.secondary));
        // With useGradient off, the variant is the tertiary colour itself and not a shifted hue.
        Assert.Equal(Theme.GetColor(ColourID.tertiary), Theme.GetColor(ColourID.tertiary_varient));

        Phone.ExpectError("Error processing game meta changes");
        Brand(new { colours = new { primary = "000000", Secondary = "FFFFFF" } });
        // The change fails as a whole: its readable primary, 000000, is not taken either, and the
        // earlier colour stays.
        Assert.Equal("336699", Theme.GetColor(ColourID.primary).ToHex());

        // Removing the overrides brings back the palette's colour, which also shows that changes
        // are still followed after the failed one.
        Brand(null);
        Assert.Equal(Palette.Primary, Theme.GetColor(ColourID.primary));

        Assert.False(Phone.Sees("#corporate-logo"));
        // The file is in place before the record names it, since the new address sets off the
        // load.
        Files.Write("media/fair/logo.png", new Texture(8, 4).EncodePng());
        Put($"{DbPaths.Game(GameId)}/corp/logoUrl", "media/fair/logo.png");
        Phone.Until(() => Scenes.Find<AsyncImageLoader>()!.Image.Sprite?.Size == new Vector2(8, 4));
        Assert.True(Phone.Sees("#corporate-logo"));
    }

    // The simulator's is a game scene that needs no team.
    private void EnterGame(SceneIDs scene, string? season = null)
    {
        // A card that LeadTeam has selected is kept, and only a test without a team gets a blank
        // one. The season is set before the scene is built.
        AppRoot.Session.SelectedGame ??= new VO_GameCard(null, null);
        AppRoot.Session.SelectedGame._tgsMeta = new() { season = new() { seasUID = season } };
        Connect();
        Run(() => Scenes.Add(FKW.SimulatorScene.Build(() => "{}", scene).With(new Q_StyleOverridesManager(true))));
    }

    private void Brand(object? overrides)
    {
        Put($"{DbPaths.Game(GameId)}/overrides", overrides);
        // Gives the change time to reach the theme, as callers read the colours right after this
        // returns.
        Phone.Step(3);
    }
}
