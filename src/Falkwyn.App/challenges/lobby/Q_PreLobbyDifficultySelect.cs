namespace FKW.Quest.UI;

/// <summary>The leader's choice of difficulty, which the start of the challenge writes.</summary>
/// <param name="_markers">What marks the easy, the default and the hard button as chosen.</param>
public sealed class Q_PreLobbyDifficultySelect(CollapsableLayout _diifEasy, CollapsableLayout _diffHard, Node[] _markers)
    : ChallengeSection(challenge => challenge is { IsLeader: true, Puzzle._diffData.Count: >= 2 })
{
    private const int Easy = 0;
    private const int Default = 1;
    private const int Hard = 2;

    private static readonly string[] Keys = [Difficulties.Easy, Difficulties.Default, Difficulties.Hard];

    public string Difficulty { get; private set; } = Difficulties.Default;

    public override void ConfigureUI()
    {
        base.ConfigureUI();
        _diifEasy.SetCollapsableDiv(Offers(Easy));
        _diffHard.SetCollapsableDiv(Offers(Hard));
    }

    public void SetButton(int index)
    {
        foreach (var (place, marker) in _markers.Index())
        {
            marker.SetActive(place == index);
        }

        Difficulty = Keys.ElementAtOrDefault(index) ?? Difficulty;
    }

    protected override void OnStart() => SetButton(Default);

    private bool Offers(int index) => Current?.Puzzle._diffData?.Exists(record => record._key == Keys[index]) ?? false;
}
