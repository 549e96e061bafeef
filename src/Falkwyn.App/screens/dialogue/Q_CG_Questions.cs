/*
 * The POI and the dialogue arrive by separate pushes, and until both are there a click does
 * nothing and the count stays 0.
 */
namespace FKW.Quest.UI;

/// <summary>Counts a dialogue's unasked questions, and opens them for any player.</summary>
public sealed class Q_CG_Questions(Button _qButton, Label _countTxt) : DialogueWidget, I_poi_bound
{
    private Q_PoiController? _pCon;

    public void SetPoiData(FKW_PoiController? poi)
    {
        _pCon = poi as Q_PoiController;
        Redraw();
    }

    protected override void OnCreate() => _qButton.Clicked += () =>
    {
        if (_pCon is not null && _CG_Content?.questions is not null)
        {
            Game.UI.AddUI(new Q_QuestionsArgs(this, _pCon, _CG_Content));
        }
    };

    /// <summary>
    /// With five questions of which two were asked, this shows 3. Without a POI the comparison is
    /// null == false, which counts nothing.
    /// </summary>
    protected override void ConfigureUI() =>
        _countTxt.Text = $"{_CG_Content?.questions?.Keys.Count(key => _pCon?.IsAsked(_CG_Content, key) == false) ?? 0}";
}
