namespace FKW.MiniGames.FlingIt;

/// <summary>Takes hits back when it is hit. It costs no life.</summary>
public sealed class FlingItNegativeTarget(HitTarget hitTarget, int amount = 1) : Component, IHitable, IFlashOnIncorrect
{
    public event Action? OnMistake;

    public void Hit()
    {
        hitTarget.ReduceHits(amount);
        OnMistake?.Invoke();
    }
}
