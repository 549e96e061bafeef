namespace FKW.Quest.UI;

/// <summary>A widget that its view hands one value to.</summary>
public interface I_data_bound<in T>
{
    void SetData(T value);
}
