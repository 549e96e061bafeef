namespace FKW.Common.UI;

/// <summary>What a layer does with a descriptor.</summary>
public interface IUI_ViewControl
{
    void Show();

    void Hide();

    void Remove();
}
