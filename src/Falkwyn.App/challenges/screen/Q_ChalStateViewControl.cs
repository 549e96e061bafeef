namespace FKW.Quest.UI;

/// <summary>A panel that shows at some statuses of the challenge.</summary>
public class Q_ChalStateViewControl(params MG_States[] _targetStates) : Q_ChalViewBaseClass
{
    private bool _visible;

    /// <summary>Raised with each change of visibility.</summary>
    public event Action<bool>? _visibilityToggledOn;

    public override void ConfigureUI()
    {
        if (Current is null && _pCon is not null)
        {
            FKW_Logger.LogWarning($"Error configuring challenge view on {Node.Name}");
        }

        SetVisibility(Current is { } challenge && Shows(challenge));
    }

    public void SetVisibility(bool visible)
    {
        Node.Get<CollapsableLayout>()?.SetCollapsableDiv(visible);
        Node.GetOrAdd<CanvasGroup>().SetCanvasGroup(visible);
        if (visible != _visible)
        {
            _visible = visible;
            _visibilityToggledOn?.Invoke(visible);
        }
    }

    protected virtual bool Shows(ChallengeState challenge) => _targetStates.Contains(challenge.Status);
}

/// <summary>A panel that also shows, while a group plays, to whoever has finished or takes no part.</summary>
public sealed class Q_ChalScoreStateViewControl(params MG_States[] targetStates) : Q_ChalStateViewControl(targetStates)
{
    protected override bool Shows(ChallengeState challenge) =>
        base.Shows(challenge)
        || (challenge is { IsGroup: true, Status: MG_States.ACTIVE, Shared.users: not null }
            && challenge is not { Participation: MG_ParticipationStates.IN, Score: < 0 });
}
