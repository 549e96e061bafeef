namespace FKW.Quest.UI;

/// <summary>Keeps an icon for each of some players. The icons follow their players' states themselves.</summary>
public abstract class PlayerIconList(Template _iconPrefab) : Q_ChalViewBaseClass
{
    private List<string> _shown = [];

    public override void ConfigureUI()
    {
        List<string> players = Current is { } challenge ? [.. Players(challenge)] : [];
        if (!players.SequenceEqual(_shown))
        {
            _shown = players;
            Node.DestroyChildren();
            players.ForEach(player => _iconPrefab.Instantiate<Q_PlayerLobbyIcon>(Node).Initialise(_pCon, player));
        }
    }

    protected abstract IEnumerable<string> Players(ChallengeState challenge);
}
