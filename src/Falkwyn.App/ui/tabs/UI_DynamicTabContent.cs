namespace FKW.Common.UI;

/// <summary>The page of one of <see cref="UI_DynamicTabs"/>' tabs. It stays active while it is hidden.</summary>
public class UI_DynamicTabContent : UI_Base
{
    protected bool _isOn { get; private set; }

    /// <summary>A subclass overrides this to show the <paramref name="data"/>.</summary>
    public virtual void Initialise(string tabName, UI_DynamicTabs parent, object? data)
    {
        FKW_Logger.Log($"{GetType().Name} Is running initalise");
        parent.Follow(this, selected =>
        {
            _isOn = selected == tabName;
            ConfigureUI();
        });
        ConfigureUI();
    }

    public virtual void ConfigureUI() => Node.GetOrAdd<CanvasGroup>().SetCanvasGroup(_isOn);
}
