namespace FKW.Quest.UI;

/// <summary>A row that stands for one question of a dialogue. Its node is a collapsible block.</summary>
public abstract class Q_PoiCGD_QuestionBase : Component
{
    protected Q_PoiController _poiCon { get; private set; } = null!;

    protected Q_VO_CGD _cgData { get; private set; } = null!;

    protected KeyValuePair<string, Q_VO_Question> _questionItem { get; private set; }

    protected Q_VO_Question Question => _questionItem.Value;

    protected bool IsAsked => _poiCon.IsAsked(_cgData, _questionItem.Key);

    protected CollapsableLayout _cLayout => Node.Require<CollapsableLayout>();

    public void Initialise(Q_PoiController poi, Q_VO_CGD cgData, KeyValuePair<string, Q_VO_Question> item) =>
        (_poiCon, _cgData, _questionItem) = (poi, cgData, item);

    public abstract void ConfigureUI();
}

/// <summary>A question with its answer, shown once it has been asked.</summary>
public sealed class Q_PoiCGD_QuestionAnswer(Label _qText, Label _aText) : Q_PoiCGD_QuestionBase
{
    public override void ConfigureUI()
    {
        _qText.Text = Loc.Pick(Question.q);
        _aText.Text = Loc.Pick(Question.a);
        _cLayout.SetCollapsableDiv(IsAsked);
    }
}
