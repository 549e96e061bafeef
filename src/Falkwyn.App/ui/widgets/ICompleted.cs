namespace FKW.Common.UI;

/// <summary>A menu entry that says when it has acted, so that its menu can fold.</summary>
public interface ICompleted
{
    event Action? OnComplete;
}
