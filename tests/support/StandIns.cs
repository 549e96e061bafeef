using Falkwyn.Engine;

namespace Falkwyn.Testing;

/// <summary>
/// The least that the quest engine needs of its screens. Each is a node named after its view ("#quest_play") that takes no taps;
/// the dialogue also shows its text and "Continue", and the final page shows "Finish".
/// </summary>
public static class StandIns
{
    private static readonly string[] Blanks =
    [
        Q_LoadingArgs.Id, Q_PreGameArgs.Id, Q_PlayArgs.Id, Q_PausedArgs.Id, Q_ChallengeArgs.Id,
        Q_InventoryScrollerArgs.Id, Q_MapScrollerArgs.Id, Q_QuestChangeArgs.Id, Q_TimeAdjustArgs.Id,
    ];

    public static UI_Prefab[] Views =>
    [
        new(Q_DialogueArgs.Id, () => Sheet(out var text, "Continue", new Q_Complete_CG_dialogue()).With(new DialogueView(text))),
        new(Q_FinalUIArgs.Id, () => Sheet(out _, "Finish", new FinishButton()).With(new BlankView())),
        .. Blanks.Select(id => new UI_Prefab(id, () => Ui.Group().Fill().With(new BlankView()))),
    ];

    private static Node Sheet(out Label text, string caption, UI_Button button) =>
        Ui.Column(Kit.Gap, Ui.Text(out text, "", 18, Palette.Ink), Kit.Button(caption).With(button)).DockBottom(Kit.Margin, Kit.Margin);

    private sealed class BlankView : UI_ViewInstance;

    private sealed class DialogueView(Label text) : UI_ViewInstance<Q_DialogueArgs>
    {
        public override void OnDataSet()
        {
            base.OnDataSet();
            text.Text = Loc.Pick(Data!._CG_Content.txt);
            var button = Node.Find<Q_Complete_CG_dialogue>()!;
            button.SetPoiData(Data._PoiData);
            button.SetCG_Data(Data._CG_Content, Data._targetStep);
        }
    }

    private sealed class FinishButton : UI_Button
    {
        protected override void OnCreate() => Button.Clicked += () => ((Q_FinalUIArgs)ViewInstance!)._callback();
    }
}
