namespace FKW.Common.UI;

/// <summary>The base of bound widgets: it receives its view's descriptor, and through that can close the view.</summary>
public abstract class UI_Base : Component, IUI_ComponentLifeCycle
{
    public UI_BaseArgs? ViewInstance => _data as UI_BaseArgs;

    protected object? _data { get; set; }

    public virtual void SetData(object? _data) => this._data = _data;

    public virtual void RefreshUI() { }

    public virtual void ResetUI() { }

    public virtual void SetInteractable(bool _state) { }

    public virtual void TearDown() { }
}
