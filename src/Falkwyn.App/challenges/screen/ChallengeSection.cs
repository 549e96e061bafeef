namespace FKW.Quest.UI;

/// <summary>A block of the challenge screen that is there only while a condition holds.</summary>
public class ChallengeSection(Predicate<ChallengeState> shown) : Q_ChalViewBaseClass
{
    public override void ConfigureUI() => Node.Require<CollapsableLayout>().SetCollapsableDiv(Current is { } challenge && shown(challenge));
}
