namespace Falkwyn.Testing;

/// <summary>A test whose phone leads a team in a game scene. It may use <see cref="Game"/> directly.</summary>
public abstract class GameTest : AppTest
{
    protected TestTeam Team { get; private set; } = null!;

    /// <summary>See <see cref="TestTeam.WithoutScreens"/>.</summary>
    protected bool WithoutScreens { get; init; }

    /// <summary>Publishes the game without entering it yet, so that the test can first arrange the team.</summary>
    protected TestTeam Publish(TestGame game) => Team = new TestTeam(this, game) { WithoutScreens = WithoutScreens };

    /// <summary>Ends in the game scene, before the start.</summary>
    protected void Enter(TestGame game) => Publish(game).Enter(Phone);

    /// <summary>Ends in the running game, in the start zone.</summary>
    protected void Play(TestGame game)
    {
        Enter(game);
        Team.Start(Phone);
    }

    protected void Visit(string poi) => Team.Visit(Phone, poi);
}
