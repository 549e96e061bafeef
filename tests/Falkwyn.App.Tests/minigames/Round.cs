using Falkwyn.Desktop;

namespace Falkwyn.Testing;

/// <summary>A running mini-game: the phone to play it on, its board to look at, and what it has reported.</summary>
public sealed class Round(TestPhone phone, MiniGameRig rig)
{
    public TestPhone Phone => phone;

    public FKW_MiniGameBase Game => rig.Game;

    public int Style => Game.PoiMetaObj._style;

    /// <summary>Null while the game goes on; 0 after a failure.</summary>
    public float? Score => rig.Scores.Count > 0 ? rig.Scores[0] : null;

    public IReadOnlyList<float> Scores => rig.Scores;

    /// <summary>The submission of each life used.</summary>
    public IReadOnlyList<string> Attempts => rig.Attempts;

    public T Find<T>() where T : class => Game.Node.Find<T>() ?? throw new DriverException($"The board has no {typeof(T).Name}");

    public List<T> FindAll<T>() where T : class => Game.Node.FindAll<T>();

    public Node Node(string name) => Game.Node.FindNode(name) ?? throw new DriverException($"The board has no \"{name}\"");

    /// <summary>Saves the screen as artifacts/screens/minigames/TYPE-STYLE-MOMENT.png.</summary>
    public void Shot(string moment) => Phone.Shot($"minigames/{Game.TypeID}-{Style}-{moment}");
}
