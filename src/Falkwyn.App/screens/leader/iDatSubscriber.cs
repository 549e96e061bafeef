namespace FKW.Common.UI;

/// <summary>A component that works something out again when a value it follows has changed.</summary>
public interface iDatSubscriber
{
    void OnDataSub();
}
