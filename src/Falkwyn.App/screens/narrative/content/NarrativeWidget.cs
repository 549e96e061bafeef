namespace FKW.Quest.UI;

/// <summary>Shows one piece of the intro or the outro, and follows its changes.</summary>
public abstract class NarrativeWidget(FKW_PageCollections story) : UI_Base
{
    public void ConfigureUI() => this.Guarded(() => Draw(Narrative.Of(story)));

    /// <param name="content">Null until it has arrived.</param>
    protected abstract void Draw(Narrative? content);

    protected override void OnCreate()
    {
        if (story == FKW_PageCollections.INTRO)
        {
            DAT_Intro.Follow(this, OnData);
        }
        else
        {
            DAT_Outro.Follow(this, OnData);
        }
    }

    protected override void OnEnable() => ConfigureUI();

    // A page that is put away catches up when it is enabled.
    private void OnData()
    {
        if (IsActiveAndEnabled)
        {
            ConfigureUI();
        }
    }
}
