namespace FKW.Quest.UI;

/// <summary>One dialogue of a POI. It never closes itself: its step does that, on every phone.</summary>
public sealed class Q_Dialogue : UI_ViewInstance<Q_DialogueArgs>
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        Game.Bus.OnPoiData.Follow(this, OnPoiData);
        ConfigureUI();
    }

    private void OnPoiData(FKW_PoiController changed) => this.Guarded(ConfigureUI);

    private void ConfigureUI()
    {
        Node.PushPoi(Data!._PoiData);
        Node.PushDialogue(Data._CG_Content, Data._targetStep);
    }
}
