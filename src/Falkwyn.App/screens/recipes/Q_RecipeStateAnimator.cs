namespace FKW.Quest.UI;

/// <summary>Shows its subtree while its row is in one state.</summary>
public sealed class Q_RecipeStateAnimator(RecipeState _targetState) : UI_CanvasGroup, I_data_bound<Q_RecipeCell>
{
    public void SetData(Q_RecipeCell data) => SetVisibility(data.State == _targetState);
}
