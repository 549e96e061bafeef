namespace FKW.Quest.UI;

/// <summary>A widget that draws itself from one dialogue, on each push and when it is enabled.</summary>
public abstract class DialogueWidget : UI_Base, I_CG_Dialogue_bound
{
    protected Q_VO_CGD? _CG_Content { get; private set; }

    public void SetCG_Data(Q_VO_CGD? content, int targetStep)
    {
        _CG_Content = content;
        Redraw();
    }

    protected abstract void ConfigureUI();

    protected override void OnEnable() => Redraw();

    protected void Redraw() => this.Guarded(ConfigureUI, nameof(ConfigureUI));
}
