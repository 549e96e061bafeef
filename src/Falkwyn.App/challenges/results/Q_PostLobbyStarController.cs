namespace FKW.Quest.UI;

/// <summary>What one player's star stands for.</summary>
public enum Q_StarResults
{
    COMPLETE,
    PENDING,
    OUT,
    FAILED,
}

/// <summary>One star of a group's results.</summary>
/// <param name="_goalMark">The label and the pointer above the star that wins the challenge.</param>
public sealed class Q_PostLobbyStarController(Node _goalMark, Image _stateIcon, Func<Q_StarResults, Sprite?> _sprites) : Component
{
    public void Initialise(Q_StarResults state, bool isGoal)
    {
        _goalMark.SetActive(isGoal);
        _stateIcon.Sprite = _sprites(state);
    }
}
