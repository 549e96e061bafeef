namespace FKW;

/// <summary>The mini-game simulator's scene: a game scene without a map. No scene id leads to it; the host opens it directly.</summary>
public static class SimulatorScene
{
    public const string Name = "simulator";

    /// <param name="content">Reads the JSON map of POIs to try.</param>
    /// <param name="items">Reads the JSON map of the game's items, where there is one.</param>
    public static Node Build(Func<string> content, SceneIDs season = SceneIDs.quest_default, Func<string?>? items = null)
    {
        var config = GameScene.Configuration(season);
        var setup = new QuestThemeSO
        {
            _questCatelogue = config.QuestCatelogue,
            _themeCatelogue = config.ThemeCatelogue,
            _themeData = content,
            _itemData = items,
            _appTheme = config._theme,
            _simulatePickers = true,
        };
        var challenge = ChallengeWidgets(out var host, out var leave, out var timer).Fading(out var controls, shown: false);
        var list = Kit.SafeArea(
            Kit.PageColumn(
                Kit.Header(Kit.PageTitle("Ref_9000_simulator_title")),
                Kit.Body(out var feedback).Literal().Themed(ColourID.error),
                Scrolling(Column(12).As(out var rows)).Grow()))
            .Fading(out var listGroup);
        var simulator = new MG_Simulator(setup)
        {
            _challengeRoot = challenge,
            _simU_MG_Wrapper = host,
            _rowTemplate = ChallengeRow,
            _callParent = rows,
            _feednackTxt = feedback,
            _simUI_Canvas = listGroup,
            _simControls = controls,
        };
        simulator.OnCleared += timer.ResetTimer;

        // The views lie above the game, for the tooltips and dialogs that a challenge opens.
        var views = ViewCanvases.Game(out var gameUI, config._uiMap!);
        var controller = new GC_Quest { GameUI = gameUI, ConfigSO = config };
        return Group(
            "Simulator",
            Screen(ViewCanvases.GameOrder - 1, list, challenge).With(simulator).Wired(leave, simulator.ClearMG),
            views,
            Group("Scene").With(controller, new SC_Game(controller)))
        .With(new ThemeScope(ThemeParent.game_level));
    }

    private static Node ChallengeWidgets(out Sim_MG_FactoryWrapper host, out Button leave, out Q_ChalTimer timer)
    {
        var header = ChallengeFrame.Header(
            ChallengeFrame.Title(out var title).Literal(),
            PlayTemplates.Timer(out timer),
            PlayTemplates.Lives(),
            Kit.Chip(out var record),
            ChallengeFrame.Tool(out leave, "close"));
        var footer = ChallengeFrame.ContextButtons(out var buttons, out var captions);
        host = new Sim_MG_FactoryWrapper(ChallengeFrame.Backgrounds, buttons, captions);

        // The judgement covers the game that it ended, as a challenge's results do; the header stays, with its way out.
        var verdict = Group(ChallengeFrame.Backdrop(), Column(0, ResultTemplates.Verdict()).Fill().Justify(Align.Center)).Fill()
            .Panel("verdict", new Q_ChalStateViewControl(MG_States.WIN, MG_States.FAIL));
        return ChallengeFrame.Frame(Group(Group("host").With(host).Fill(), verdict), header, footer)
            .With(new Sim_Readout(title, record), new Q_ChalCompleteionListener(_checkDelay: 2));
    }

    private static Node ChallengeRow() =>
        Kit.Card(
            Column(0, Kit.Heading(out var name).Literal().MaxLines(1), Kit.Note(out var type).Literal().MaxLines(1)),
            Row(
                Kit.SmallGap,
                Choice(out var easy, Difficulties.Easy),
                Choice(out var normal, Difficulties.Default),
                Choice(out var hard, Difficulties.Hard),
                Kit.IconButton(out var go, "play", Look.Primary)))
        .With(new MG_RowCell(name, type, go, easy, normal, hard));

    private static Node Choice(out Toggle toggle, string difficulty) =>
        Group(
            Shape(Palette.Raised, Box.Round).Border(Palette.Secondary, 2).Fill().As(out var chosen),
            Kit.Text($"Ref_9000_simulator_{difficulty}", 15, FontWeight.Bold))
        .Height(44).Grow().Background(Palette.Well, Box.Round).Toggling(out toggle, chosen);
}
