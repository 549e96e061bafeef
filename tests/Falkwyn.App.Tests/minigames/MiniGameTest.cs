using Falkwyn.Desktop;

namespace Falkwyn.Testing;

/// <summary>A test that plays one mini-game in the challenge's frame, without a server.</summary>
public abstract class MiniGameTest : AppTest
{
    private Node? _frame;

    // In a challenge, the host has obtained this before it makes the game.
    protected MiniGameTest(IRealDevices? real = null)
        : base(real) => Hardware.Permissions.Set(Permission.Microphone, PermissionAnswer.Granted);

    /// <summary>Starts a style on The Midway's puzzle, or on <paramref name="keys"/>, a JSON object, in place of any other.</summary>
    protected Round Play(string type, int style = 0, string difficulty = Difficulties.Default, string? keys = null) =>
        Play(Run(() => MiniGameRig.Challenge(type, style, keys)), difficulty);

    protected Round Play(Q_VO_MG challenge, string difficulty = Difficulties.Default)
    {
        Run(() => _frame?.Parent!.Destroy());
        Phone.Step();
        _frame = Show(() => MiniGameRig.Build(challenge, difficulty));
        Phone.Step();
        var rig = _frame.Find<MiniGameRig>()!;
        return new Round(Phone, rig.Game, rig.Scores, rig.Attempts);
    }
}
