namespace FKW.Quest.DAT;

/// <summary>Tells a view that one of the widgets it feeds is gone.</summary>
public sealed class Q_DataChild : Component
{
    public Q_DataChild() => WhenDestroyed(() => ErrorGuard.Run("Data child threw error on Destroy", () => OnDataChildDestoyed?.Invoke()));

    public event Action? OnDataChildDestoyed;
}
