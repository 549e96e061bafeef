namespace FKW.Common.UI;

/// <summary>A widget that its view hands data to.</summary>
public interface IUI_ComponentLifeCycle
{
    void SetData(object? _data);

    void TearDown();

    void RefreshUI();

    void ResetUI();

    void SetInteractable(bool _state);
}
