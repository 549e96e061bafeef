using System.Globalization;

namespace Falkwyn.Testing;

/// <summary>What players do on the challenge screen, around the game itself.</summary>
public static class ChallengeSteps
{
    /// <summary>A member joins a group challenge in its lobby.</summary>
    public static void JoinChallenge(this TestPhone member)
    {
        member.Tap("Join");
        member.Until("Sit Out");
    }

    /// <summary>Takes the leader from the lobby into the running game. The difficulty is "Easy", "Normal" or "Hard".</summary>
    public static void StartChallenge(this TestPhone leader, string? difficulty = null)
    {
        if (difficulty is not null)
        {
            leader.Tap(difficulty);
        }

        leader.Tap("Start");
        leader.Until("#how-to-play");
        leader.Wait(0.4f);
    }

    /// <summary>Makes the running game report a score, for a test that is not about playing it.</summary>
    public static void ReportScore(this TestPhone phone, float score = 1) => phone.Do(() => RunningGame().InvokeComplete(score));

    public static void ReportWrongAnswer(this TestPhone phone, string answer) => phone.Do(() => RunningGame().InvokeLifeUsed(answer));

    public static void ForfeitChallenge(this TestPhone phone)
    {
        phone.Tap("#forfeit");
        phone.Tap("Accept");
    }

    /// <summary>Waits for the judgement, and closes the challenge from the leader's phone.</summary>
    public static void FinishChallenge(this TestPhone leader, bool won = true)
    {
        leader.Until("Finish to move your team on.");
        leader.Until(won ? "Success!" : "Failed");
        leader.Tap("Finish");
        leader.UntilGone("Challenge over");
        leader.Wait(0.5f);
    }

    /// <summary>What the challenge's clock shows, in seconds.</summary>
    public static int ClockSeconds(this TestPhone phone) => (int)TimeSpan.ParseExact(
        phone.Ask(() => Scenes.Find<Q_ChalTimer>()!.Node.Find<Label>()!.Text), @"mm\:ss", CultureInfo.InvariantCulture).TotalSeconds;

    /// <summary>For code that runs inside a phone.</summary>
    public static FKW_MiniGameBase RunningGame() =>
        (Game.UI.GetUI_ByID(Q_ChallengeArgs.Id) as Q_ChallengeArgs)?._mgFactory?._mgInstance
        ?? throw new InvalidOperationException("No mini-game is running.");
}
