namespace Falkwyn.Testing;

/// <summary>A running mini-game: the phone to play it on, its board to look at, and what it has reported.</summary>
public sealed class Round(PhoneDriver phone, FKW_MiniGameBase game, IReadOnlyList<float> scores, IReadOnlyList<string> attempts)
{
    public PhoneDriver Phone => phone;

    public FKW_MiniGameBase Game => game;

    public int Style => Game.PoiMetaObj._style;

    /// <summary>Null while the game goes on; 0 after a failure.</summary>
    public float? Score => scores.Count > 0 ? scores[0] : null;

    public IReadOnlyList<float> Scores => scores;

    /// <summary>The submission of each life used.</summary>
    public IReadOnlyList<string> Attempts => attempts;

    public T Find<T>() where T : class => Game.Node.Find<T>() ?? throw new DriverException($"The board has no {typeof(T).Name}");

    public List<T> FindAll<T>() where T : class => Game.Node.FindAll<T>();

    public Node Node(string name) => Game.Node.FindNode(name) ?? throw new DriverException($"The board has no \"{name}\"");

    /// <summary>Saves the screen as artifacts/screens/minigames/TYPE-STYLE-MOMENT.png, except in a journey.</summary>
    public void Shot(string moment) => (phone as TestPhone)?.Shot($"minigames/{Game.TypeID}-{Style}-{moment}");
}
