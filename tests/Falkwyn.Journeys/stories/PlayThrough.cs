namespace Falkwyn.Testing;

/// <summary>A team's way through a demo game, by taps and walking alone. The first phone leads; the others stay put.</summary>
public abstract class PlayThrough(TestTeam team, TestPhone[] phones)
{
    private int _pictures;

    public TestTeam Team => team;

    /// <summary>The phone that plays. Set it when the lead changes hands.</summary>
    public TestPhone Leader { get; set; } = phones[0];

    /// <summary>Runs before each move with its name, as "walk belfry" or "read Three eggs": the place to make trouble.</summary>
    public Action<string>? BeforeMove { get; set; }

    /// <summary>A folder under artifacts/screens for a picture of every screen on the way; none are taken without it.</summary>
    public string? Album { get; init; }

    private IEnumerable<TestPhone> Members => phones.Where(phone => phone != Leader && phone.Running is not null);

    /// <summary>From the final page through the outro, on every phone.</summary>
    public void Finish()
    {
        Move("finish", "Count your treasure");
        Press(Leader, "Finish");
        foreach (var phone in Members.Prepend(Leader))
        {
            Reach(phone, "#next-page");
            phone.Wait(3);
            Picture(phone, "outro");
            phone.ReadOutro();
        }
    }

    public void Walk(string poi)
    {
        Move($"walk {poi}", "Quests");
        Leader.WalkTo(team, poi);
    }

    /// <summary>Closes the dialogue of this title, after putting the questions, each with a part of its answer.</summary>
    public void Read(string title, params (string Question, string Answer)[] questions)
    {
        Move($"read {title}", title);
        if (questions.Length > 0)
        {
            Press(Leader, "Ask a question");
            foreach (var (question, answer) in questions)
            {
                Press(Leader, question);
                TurnPages(Leader, ["Proceed"], answer);
            }

            Picture(Leader, "answers");
            Leader.Key("Escape");
        }

        Press(Leader, "Continue");
        Leader.UntilGone(title);
    }

    /// <summary>Plays the challenge of this title from its lobby to its result; with its type's own player, unless told how.</summary>
    public void Challenge(string title, Action? play = null, bool won = true)
    {
        Move($"challenge {title}", "Start");
        Assert.True(Leader.Sees(title), $"The lobby is not that of \"{title}\".");
        List<TestPhone> joined = [];
        foreach (var member in Members)
        {
            Reach(member, title);
            if (member.Sees("Join"))
            {
                member.JoinChallenge();
                joined.Add(member);
            }
        }

        Leader.StartChallenge();
        Move($"play {title}", "#how-to-play");
        (play ?? (() => WinByHand(Leader)))();
        foreach (var member in joined.Where(member => member.Running is not null && member.Sees("#how-to-play")))
        {
            WinByHand(member);
        }

        Move($"result {title}", "Finish to move your team on.");
        Leader.FinishChallenge(won);
    }

    /// <summary>Answers a multiple choice or a picker.</summary>
    public void Choose(string title, string answer, bool won = true) => Challenge(title, () => Submit(answer), won);

    /// <summary>Waits until something is in reach, closing the notices and tips that come in its way.</summary>
    /// <summary>Drags the map until a POI's marker is well inside the screen, and taps it.</summary>
    public void Open(string poi)
    {
        var (latitude, longitude) = Team.PlaceOf(poi);
        var middle = new Vector2(540, 1170);
        Reach(Leader, "Quests");
        for (var drags = 0; drags < 8 && Marker() - middle is var off && off.Length() > 400; drags++)
        {
            var pull = Vector2.Normalize(off) * 200;
            Leader.Drag(middle + pull, middle - pull, 1);
            Leader.Wait(0.5f);
        }

        Leader.Tap($"#marker-{poi}");
        Leader.Wait(1);
        Picture(Leader, $"open {poi}");

        Vector2 Marker() => Leader.Ask(() => Game.Map.GPS_To_Screen(longitude, latitude));
    }

    public void Reach(TestPhone phone, string target) => TurnPages(phone, [], target);

    public void Press(TestPhone phone, string target)
    {
        Reach(phone, target);
        phone.Tap(target);
    }

    public void Picture(TestPhone phone, string name)
    {
        if (Album is not null)
        {
            phone.Shot($"{Album}/{++_pictures:D3}-{phone.Name}-{string.Concat(name.Select(c => char.IsAsciiLetter(c) ? c : '-'))}");
        }
    }

    /// <summary>Announces a move, and waits for the leader's screen to be ready for it.</summary>
    protected void Move(string name, string target)
    {
        BeforeMove?.Invoke(name);
        Reach(Leader, target);
        Picture(Leader, name);
    }

    public void Submit(string answer)
    {
        Leader.Tap(answer);
        Leader.Tap("#context-0");
    }

    private static bool InReach(TestPhone phone, string target) =>
        phone.FindAll(target).Any(item => item.Obstacle is null or "not taking taps");

    private void TurnPages(TestPhone phone, string[] buttons, string target)
    {
        // Notices follow their cause by a moment, so the target counts only once it has stayed in reach.
        const int Steady = 4;
        string[] inTheWay = ["#close-notice", "Got it", .. buttons];
        for (int looks = 0, seen = 0; seen < Steady; looks++)
        {
            if (looks > 200)
            {
                phone.Until(() => false, 0, $"\"{target}\" to come within reach");
            }

            phone.Wait(0.3f);
            var button = Array.Find(inTheWay, button => InReach(phone, button));
            seen = button is null && InReach(phone, target) ? seen + 1 : 0;
            if (button is not null)
            {
                phone.Wait(0.7f);
                if (InReach(phone, button))
                {
                    Picture(phone, button);
                    phone.Tap(button);
                }
            }
        }
    }

    /// <summary>Wins the running game with its type's own player.</summary>
    public static void WinByHand(TestPhone phone)
    {
        PhoneDriver hands = phone;
        phone.Drive(() =>
        {
            var (game, scores) = (ChallengeSteps.RunningGame(), new List<float>());
            game.OnComplete += scores.Add;
            Player.ByType[game.TypeID].Win(new Round(hands, game, scores, []));
        });
    }
}
