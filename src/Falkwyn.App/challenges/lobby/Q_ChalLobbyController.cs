/*
 * Takes a tap on the start button through a permission request, a check for undecided teammates
 * and a countdown to one database update. Each route ends in BeginCountDown, which lets only a
 * leader through, and only while no count is running. SetCounting changes _countingDown and both
 * canvas groups together, so the lobby and the count trade places as one. After a successful write
 * the count stays up; a failed write or a failed last check brings the lobby back.
 */
namespace FKW.Quest.UI;

/// <summary>
/// The leader's start button: permissions, a check that everyone has chosen, a countdown, and the write that starts the game.
/// </summary>
public sealed class Q_ChalLobbyController(
    CanvasGroup _lobbyCanvas, Button _startButton, CanvasGroup _countCanvas, Label _countTxt, Q_PreLobbyDifficultySelect _diffSlider)
    : Q_ChalViewBaseClass
{
    private const float SecondsBetweenRequests = 1;

    /// <summary>
    /// Not reset between taps, so refusals add up over the controller's whole life.
    /// </summary>
    private int _permissionsRejected;
    private bool _countingDown;

    public int _countdownDur { get; init; }

    private PermissionRequests Permissions => field ??= new PermissionRequests(this, SecondsBetweenRequests);

    public override void ConfigureUI()
    {
        if (_pCon is { MG: null })
        {
            FKW_Logger.LogError("Error: Puzzle lobby has no mini-game data to reference");
        }

        // Reapplies the flag instead of clearing it, so a refresh in the middle of a countdown
        // keeps the count on screen.
        SetCounting(_countingDown);
    }

    protected override void OnCreate() => _startButton.Clicked += PermissionsCheck;

    private void PermissionsCheck() => Permissions.Ask(RequiredPerms, StartGameCheck, InformUser);

    // From the second refusal on the leader may start anyway, so that a permission never holds the team up for good.
    private void InformUser(string missing) => Tell(_permissionsRejected++ == 0
        ? PermissionRequests.Warning(this, missing)
        : new UI_DecisionDialogueArgs(
            this, Loc.Text("Ref_1060_perms"), Loc.Text("Ref_1063_perms_warn_2", missing),
                Loc.Text("Ref_0854_forfeit"), Loc.Text("Ref_0007_dismiss"),
            () => ErrorGuard.Run("Error starting game checks post permission warning", StartGameCheck)));

    /// <summary>
    /// Only a participation of NONE asks for confirmation; a teammate who chose OUT has decided and
    /// holds nothing up. A player who does not lead also lands in the else branch and is turned
    /// away by BeginCountDown.
    /// </summary>
    private void StartGameCheck()
    {
        if (Current is { IsLeader: true, IsGroup: true } challenge
            && challenge.Teammates.Any(member => challenge.ParticipationOf(member) == MG_ParticipationStates.NONE))
        {
            Confirm("Ref_1047_start_challenge", Loc.Text("Ref_1048_start_challenge"), BeginCountDown);
        }
        else
        {
            BeginCountDown();
        }
    }

    private void BeginCountDown()
    {
        // Leadership is tested again because the confirmation may be answered much later, and the
        // flag keeps a second tap from running two countdowns at once.
        if (Current is { IsLeader: true } && !_countingDown)
        {
            StartRoutine(CountDown(_countdownDur));
        }
    }

    private IEnumerator<Wait> CountDown(float seconds)
    {
        SetCounting(true);
        // With 3 seconds the ceiling shows 3 while more than 2 are left, then 2, then 1. A
        // duration of zero or less skips the loop and goes straight to the last check.
        for (var left = seconds; left > 0; left -= Time.Delta)
        {
            ShowCount((int)MathF.Ceiling(left));
            yield return Wait.Frame;
        }

        ShowCount(0);

        // Meanwhile the lead may have moved, and another phone may have started the challenge.
        if (Current is { IsLeader: true, Status: MG_States.LOBBY } challenge && ViewInstance is not { IsRemoved: true })
        {
            StartChallenge(challenge);
        }
        else
        {
            SetCounting(false);
        }
    }

    private void StartChallenge(ChallengeState challenge)
    {
        // Read once, so that the content group and the challenge are given the same difficulty.
        var difficulty = _diffSlider.Difficulty;
        Dictionary<string, object?> writes = new()
        {
            [$"{challenge.Path}/status"] = (int)MG_States.ACTIVE,
            [$"{Game.Paths.ContentGroup(challenge.Poi.Key, challenge.GroupID)}/mg/difficulty"] = difficulty,
            [$"{challenge.Path}/difficulty"] = difficulty,
            [$"{challenge.Path}/users/{challenge.UserID}/participation"] = (int)MG_ParticipationStates.IN,
        };
        // A leader who went on after a refusal starts with a lost score, since the permissions are
        // still missing; without a score key nothing is written for it.
        if (challenge.ScoreKey is { } key && !DevicePermissions.Instance.VerifyPermsArray(RequiredPerms))
        {
            writes[$"{challenge.Path}/users/{key}/score"] = ChallengeState.Lost;
        }

        Backend.Database.UpdateMultipleFields(writes, (ok, message, _) =>
        {
            if (!ok)
            {
                FKW_Logger.LogError($"Error starting challenge: {message}");
                this.OrNull()?.SetCounting(false);
            }
        });
    }

    private void SetCounting(bool counting)
    {
        _countingDown = counting;
        _lobbyCanvas.SetCanvasGroup(!counting);
        _countCanvas.SetCanvasGroup(counting);
    }

    private void ShowCount(int seconds)
    {
        // The countdown calls this on each frame, so comparing first makes the label punch once
        // per number.
        if (_countTxt.Text != $"{seconds}")
        {
            _countTxt.Text = $"{seconds}";
            _countTxt.Node.PunchScale(new Vector2(0.25f), 0.4f, vibrato: 4);
        }
    }
}
