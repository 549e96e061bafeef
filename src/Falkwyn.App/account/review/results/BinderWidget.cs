namespace FKW.Common.UI;

/// <summary>A widget that draws one binder's value: when it is enabled, and on each report.</summary>
public abstract class BinderWidget<TBinder, TData> : UI_Base
    where TBinder : DAT_Singleton<TBinder, TData>, new()
{
    protected static bool HasFetched => DAT_Singleton<TBinder, TData>.Instance._hasFetched;

    protected static TData? Value => DAT_Singleton<TBinder, TData>.Data;

    protected override void OnCreate() => DAT_Singleton<TBinder, TData>.Follow(this, ConfigureUI);

    protected override void OnEnable() => ConfigureUI();

    protected void ConfigureUI() => this.Guarded(Draw);

    protected abstract void Draw();
}

/// <summary>A binder widget on a label.</summary>
public abstract class BinderText<TBinder, TData> : BinderWidget<TBinder, TData>
    where TBinder : DAT_Singleton<TBinder, TData>, new()
{
    /// <summary>Null leaves the label as it is.</summary>
    protected abstract string? Content { get; }

    protected sealed override void Draw()
    {
        if (Content is { } text)
        {
            Node.Require<Label>().Text = text;
        }
    }
}
