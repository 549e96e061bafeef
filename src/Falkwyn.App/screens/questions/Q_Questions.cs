/*
 * Makes the rows once, when the view's data arrives, and afterwards only redraws them. GenerateUI
 * fills _qElements and has to run before ConfigureUI, which pushes the POI and the dialogue down
 * the node tree and then redraws each row. Changes of inventory or leader lead straight to
 * ConfigureUI, while a POI event first has to match this view's own POI.
 */
namespace FKW.Quest.UI;

/// <summary>A button and an answer for each question of a dialogue, kept in step with the POI, the leader and the items.</summary>
public sealed class Q_Questions(Template _questionButton, Template _answerBlock, Node _contentArea) : UI_ViewInstance<Q_QuestionsArgs>
{
    private readonly List<Q_PoiCGD_QuestionBase> _qElements = [];

    public override void OnDataSet()
    {
        base.OnDataSet();
        GenerateUI();
        ConfigureUI();
        Game.Bus.OnInventoryChanged.Follow(this, (_, _) => ErrorGuard.Run("Error OnInventory", ConfigureUI));
        Game.Bus.OnPoiData.Follow(this, OnPoi);
        Game.Bus.OnTeamLeaderChanged.Follow(this, () => ErrorGuard.Run("Error OnTeamLeader", ConfigureUI));
    }

    private void GenerateUI()
    {
        foreach (var question in Data!._dialougeData.questions ?? [])
        {
            // Both templates get the same question, so two questions leave four entries in
            // _qElements: button, answer, button, answer.
            foreach (var template in new[] { _questionButton, _answerBlock })
            {
                var row = template.Instantiate<Q_PoiCGD_QuestionBase>(_contentArea);
                row.Initialise(Data._pCon, Data._dialougeData, question);
                _qElements.Add(row);
            }
        }
    }

    private void OnPoi(FKW_PoiController poi)
    {
        // Compared by key, so another controller object for the same POI also counts.
        if (poi.Key == Data!._pCon.Key)
        {
            ErrorGuard.Run("Error OnPoi", ConfigureUI);
        }
    }

    private void ConfigureUI()
    {
        Node.PushPoi(Data!._pCon);
        Node.PushDialogue(Data._dialougeData, -1);
        _qElements.ForEach(row => row.ConfigureUI());
    }
}
