namespace Falkwyn.Testing;

/// <summary>
/// Someone who plays "The Lantern Thief" without a script: he looks at his phone, and makes the one move that it asks for.
/// So he can go on from wherever a restart, a rollback or a change of leader leaves him.
/// </summary>
public sealed class Detective(TestPhone phone)
{
    private static readonly Vector2 Middle = new(540, 1170);

    private static readonly string[] Itinerary =
        ["lamplighter", "post", "mayor", "baker", "sweep", "ringer", "constable", "oak", "hoard", "library", "belfry", "square"];

    // Whatever a notice asks, he agrees, and outside the game he goes on.
    private static readonly string[] Onwards =
    [
        "Dismiss", "OK", "Accept", "Proceed", "I'm sure", "Retry", "Got it", "Save my choice", "#close-notice",
        "Open map", "#card-button", "#next-page", "See your results",
    ];

    private static readonly Dictionary<string, (string Question, string Answer)> Questions = new()
    {
        ["An outrage"] = ("May we hear the speech?", "Ratepayers"),
        ["It’s always the sweep"] = ("What did you see from the roofs?", "A glow in the belfry"),
        ["Three eggs"] = ("Your notes say to turn the eggs.", "Oh, my stars"),
    };

    private IReadOnlyList<ScreenItem> _screen = [];
    private IReadOnlyList<ScreenItem> _before = [];
    private string? _answerRead;

    /// <summary>Raised before a move with the phone and the move's name, as "Continue", "play lockpick" or "walk belfry".</summary>
    public event Action<Detective, string>? Moving;

    public TestPhone Phone => phone;

    /// <summary>Whether he takes part in group challenges while he does not lead.</summary>
    public bool Joins { get; set; }

    public bool WantsTheLead { get; set; }

    /// <summary>Whether, leading, he forfeits whatever challenge he is to play.</summary>
    public bool GivesUp { get; set; }

    /// <summary>He has left the game, and its review says that it is over.</summary>
    public bool IsDone => phone.Running is not null && Shows("Total time") && Shows("Completed");

    /// <summary>Whether his phone shows a challenge that the leader plays for the team.</summary>
    public bool InSoloChallenge => phone.Running is not null && phone.Ask(() => Current is { IsSolo: true });

    /// <summary>Whether his own phone says so.</summary>
    public bool Leads => phone.Running is not null && phone.Ask(() => Game.Exists && Game.IsLeader);

    public void LookAndMove()
    {
        (_before, _screen) = (_screen, phone.Running is null ? [] : phone.Screen);
        if (_screen.Count == 0 || IsDone || Array.Exists(Onwards, Tap))
        {
            return;
        }

        var leads = Leads;
        WantsTheLead &= !leads;
        _answerRead = leads ? _answerRead : null;
        _ = leads ? Talk() || Challenge() || Travel() : Follow();
    }

    // For code that runs inside a phone.
    private static ChallengeState? Current => ChallengeState.Of((Game.UI.GetUI_ByID(Q_ChallengeArgs.Id) as Q_ChallengeArgs)?._PoiData);

    private bool Follow()
    {
        if (InReach("#how-to-play") && phone.Ask(() => Current is { IsGroup: true }))
        {
            return Play();
        }

        return (WantsTheLead && (Tap("Take leadership") || Tap("#lead-challenge") || Tap("#lead")))
            || (Joins && Tap("Join"))
            || PutAway();
    }

    private bool Talk()
    {
        var title = Questions.Keys.FirstOrDefault(Shows);
        if (InReach("That's all"))
        {
            var (about, (question, answer)) = Questions.FirstOrDefault(known => Shows(known.Value.Question));
            if (about is not null && !_screen.Any(item => item.Text?.Contains(answer, StringComparison.Ordinal) == true))
            {
                return Tap(question);
            }

            _answerRead = about;
            return Tap("That's all");
        }

        return Tap(title is null || title == _answerRead ? "Continue" : "Ask a question");
    }

    private bool Challenge()
    {
        if (InReach("#how-to-play"))
        {
            return GivesUp && phone.Ask(() => Current is { Score: ChallengeState.Pending }) ? Tap("#forfeit") : Play();
        }

        // He does not end a group's play while those who have no result would lose it.
        var mustWait = Shows("Wait for the others, or finish early without them.")
            && phone.Ask(() => Current is { } group && group.CountScoring(ChallengeState.Won) < group.WinsNeeded);
        return Tap("Start") || (!mustWait && Tap("Finish"));
    }

    private bool Play()
    {
        var type = phone.Ask(() => Current is { Score: ChallengeState.Pending } ? ChallengeSteps.RunningGame().TypeID : "");
        switch (type)
        {
            case "":
                return false;
            case "poi-picker" or "inventory-picker":
                return Tap("#context-0") || Tap("#pick-ringer") || Tap("#pick-wrapper");
            case "map_runaway":
                return GoTo("oak");
            case "code":
                phone.Fill("#answer", "A candle");
                phone.Tap("#context-0");
                phone.Wait(2);
                return true;
            default:
                Moving?.Invoke(this, $"play {type}");
                PlayThrough.WinByHand(phone);
                phone.Until(() => phone.Ask(() => Current is not { Score: ChallengeState.Pending }));
                return true;
        }
    }

    private bool Travel()
    {
        var (next, found, hasLamp) = phone.Ask(() =>
        {
            var poi = Itinerary.Select(Game.Pois.GetPoiByID).FirstOrDefault(poi => poi?.Status != QuestStates.COMPLETE);
            var isDue = Game.IsBuilt && Game.Focus.IsFree && poi is { IsActive: true };
            return (isDue ? poi!.Key : "", poi?.Found == true, Game.Inventory.GetItemQuantity("lamp") > 0);
        });
        return next switch
        {
            "" => PutAway(),
            "library" => Tap("Unlock for a time penalty") || Open(next),
            "belfry" when found && !hasLamp => Tap("Build") || Tap("Recipes") || Tap("Items") || PutAway(),
            _ when found => Tap("Continue here") || Open(next),
            _ => PutAway() || (InReach("Quests") && GoTo(next)),
        };
    }

    // How a POI is found on foot is another test's matter.
    private bool GoTo(string poi)
    {
        Moving?.Invoke(this, $"walk {poi}");
        var (latitude, longitude) = PlaceOf(poi);
        phone.JumpTo(latitude, longitude);
        return true;
    }

    private bool Open(string poi)
    {
        if (!InReach("Quests"))
        {
            return PutAway();
        }

        var (latitude, longitude) = PlaceOf(poi);
        var off = phone.Ask(() => Game.Map.GPS_To_Screen(longitude, latitude)) - Middle;
        if (off.Length() < 400)
        {
            return Tap($"#marker-{poi}");
        }

        var pull = Vector2.Normalize(off) * 200;
        Moving?.Invoke(this, $"look for {poi}");
        phone.Drag(Middle + pull, Middle - pull, 1);
        return true;
    }

    // A sheet that he opened for something that is no longer his to do.
    private bool PutAway()
    {
        if (!InReach("Recipes") && !InReach("Story so far") && !InReach("That's all") && !InReach("Not found yet"))
        {
            return false;
        }

        Moving?.Invoke(this, "back");
        phone.Key("Escape");
        return true;
    }

    private (double Latitude, double Longitude) PlaceOf(string poi) => phone.Ask(() =>
    {
        var place = Game.Pois.GetPoiByID(poi)!.GPS_Location;
        return ((double)place.latitude, (double)place.longitude);
    });

    private bool Shows(string text) => _screen.Any(item => item.Text == text);

    private bool InReach(string target) => Place(_screen, target) is not null;

    // Only what has stood still since the last look is tapped; until then he waits for it.
    private bool Tap(string target)
    {
        if (Place(_screen, target) is not { } place)
        {
            return false;
        }

        if (Place(_before, target) is { } before && Vector2.Distance(place, before) < 20)
        {
            _screen = [];
            Moving?.Invoke(this, target);
            phone.Tap(place);
        }

        return true;
    }

    private static Vector2? Place(IReadOnlyList<ScreenItem> screen, string target) =>
        screen.LastOrDefault(item => item.Obstacle is null && (item.Text == target || $"#{item.Name}" == target))?.Centre;
}
