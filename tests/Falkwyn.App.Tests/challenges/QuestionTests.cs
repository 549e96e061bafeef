/*
 * Plays code, multiple-choice and picker challenges on the simulated phone and reads the outcome
 * back from MockDatabase.Instance. PlayStall takes a place from the offline game and Play builds
 * one from JSON; both go through Launch, which records the place in _poi, starts the simulator and
 * opens content group 1. Score and Attempts look up that same place, so they mean something only
 * after a launch. The matching of codes is tested directly, without a phone.
 */
using Falkwyn.Desktop;
using FKW;
using FKW.MiniGames.Questions;

namespace Falkwyn.App.Tests;

/// <summary>The code, multiple-choice and picker challenges, played in the simulator.</summary>
public sealed class QuestionTests : PhoneTest
{
    private const string Submit = "#context-0";

    private string _poi = "quiz";

    private float Score => MockDatabase.Instance.GetParticipantScore(_poi, "1", "solo");

    /// <summary>
    /// A missing "solo" participant gives an empty list, but missing shared data or users throws,
    /// so a challenge must have been opened first.
    /// </summary>
    private List<string?> Attempts =>
        [.. (MockDatabase.Instance.GetSharedData(_poi, "1")!.users!.GetValueOrDefault("solo")?.attempts ?? [])
            .Values.Select(tried => tried.val)];

    /// <summary>
    /// An asterisk separates accepted codes: "Londres!" loses its case and its "!" and matches the
    /// second half of "london*londres". An answer that reduces to nothing loses even where one
    /// alternative is blank, as in "a* *b". The Cyrillic row guards against dropping letters
    /// outside the Latin alphabet, which would leave two empty, equal strings.
    /// </summary>
    [Theory]
    [InlineData("open sesame", " OPEN-SESAME ", true)]
    [InlineData("open sesame", "open says me", false)]
    [InlineData("london*londres", "Londres!", true)]
    [InlineData("Zoë", "zoe", true)]
    [InlineData("abc*", "!!!", false)]
    [InlineData("a* *b", " ", false)]
    [InlineData("Москва", "Минск", false)]
    [MemberData(nameof(CodeAnswerCases.Matched), MemberType = typeof(CodeAnswerCases))]
    public void A_code_is_judged_without_case_or_punctuation(string accepted, string typed, bool wins) =>
        Assert.Equal(wins, Q_DefaultCode.CheckAnswer(accepted, typed));

    [Fact]
    public void Each_new_wrong_code_is_listed_and_costs_a_life_until_the_challenge_is_lost()
    {
        PlayStall(PuzzleTypes.CODE_BREAK);
        // Submitting with nothing typed leaves no entry in the attempts checked below.
        Phone.Tap(Phone.Find(Submit).Centre);
        Answer("A Tree!", "That is not it. Try again!");
        // "A Tree!" was stored as "atree", so this is a repeat and is not listed again. Three
        // different wrong codes are what bring the score to 0.
        Answer("atree", "That answer has already been tried.");
        Answer("свеча", "That is not it. Try again!");
        Answer("длинный ответ на целую строку и ещё немного", "That is not it. Try again!");
        Phone.Wait(1);
        Phone.Shot("minigames/code-0-playing");
        Assert.Equal(["atree", "свеча", "длинныйответнацелуюстрокуиещёнемного"], Attempts);
        Assert.Equal(0, Score);
    }

    [Fact]
    public void A_wrong_choice_locks_only_its_own_row()
    {
        Play(PuzzleTypes.MULTI_CHOICE, """
            { "q": { "txt": { "fr": "2 + 3 ?" } },
              "a": { "a": { "txt": { "en": "-5" } }, "b": { "txt": { "fr": "six" } }, "c": { "correct": true, "txt": { "en": "5" } } } }
            """);
        // Answer b has text only under "fr" and shows no letter, yet c keeps its own letter C
        // instead of moving up to B.
        Assert.Equal([true, false, true, false], "ABCD".Select(letter => Phone.Sees($"{letter}")));

        Phone.Tap("-5");
        Phone.Tap(Submit);
        // The row is locked by now, and a tap by text fails on a disabled target, so this one aims
        // at the row's position. It must select nothing, which the message after the next submit
        // shows.
        Phone.Tap(Phone.Find("-5").Centre);
        Phone.Tap(Submit);
        Phone.Until("You must select at least one answer");
        Assert.Equal(["-5"], Attempts);

        Phone.Tap("C");
        Phone.Tap(Submit);
        Assert.Equal((1, 2), (Score, MockDatabase.Instance.GetSharedData(_poi, "1")!.users!["developer"].vote));
    }

    [Theory]
    [InlineData(PuzzleTypes.INV_PICKER, "horseshoe", "pocket-watch", "candle", "feather", "Pocket watch")]
    [InlineData(PuzzleTypes.POI_PICKER, "tap-it", "microphone", "jigsaw", "anagram", "The Bandstand")]
    public void A_picker_takes_as_many_picks_as_it_needs_and_rules_out_wrong_ones(
        string type, string right, string alsoRight, string wrong, string alsoWrong, string alsoRightName)
    {
        PlayStall(type);
        // An option is shown by its display name, and its key must not appear.
        Assert.Equal((true, false), (Phone.Sees(alsoRightName), Phone.Sees(alsoRight)));
        Pick(right, wrong, alsoWrong);
        Phone.Until("You must submit 2 options");
        Phone.UntilGone("You must submit 2 options");
        // Picks toggle. The refused third pick left right and wrong chosen, so tapping right drops
        // it and alsoWrong takes its place: the submission is "wrong*alsoWrong", as the attempts
        // show.
        Pick(right, alsoWrong);
        Phone.Tap(Submit);
        Phone.Until("0 of 2 picked");
        Pick(wrong);
        Phone.Until("This item has already been submitted and was inccorect!");
        Phone.UntilGone("This item has already been submitted and was inccorect!");
        Pick(right);
        // With only one of two picks made, this submit must record nothing: the attempts still
        // hold one entry and the score stays at -1, which here means undecided, against 0 for lost
        // and 1 for won.
        Phone.Tap(Phone.Find(Submit).Centre);
        Phone.Shot($"minigames/{type}-0-playing");
        Assert.Equal([$"{wrong}*{alsoWrong}"], Attempts);
        Assert.Equal(-1, Score);

        Pick(alsoRight);
        Phone.Tap(Submit);
        Assert.Equal(1, Score);
    }

    [Fact]
    public void Three_wrong_submissions_lose_a_picker()
    {
        PlayStall(PuzzleTypes.POI_PICKER);
        // The right pick is made once and stays picked through the wrong submissions, so each
        // round needs just one new option to make up two.
        Pick("tap-it");

        foreach (var wrong in new[] { "jigsaw", "anagram", "marble-maze" })
        {
            Pick(wrong);
            Phone.Tap(Submit);
        }

        Assert.Equal((3, 0), (Attempts.Count, Score));
    }

    /// <summary>
    /// The two ways of telling differ: the history joins codes with a comma and names only the
    /// first correct choice, "Yes", while the list after a failure holds "Yes" and "Aye". With no
    /// answer to tell, the first is null and the second empty.
    /// </summary>
    [Theory]
    [InlineData(PuzzleTypes.CODE_BREAK, """{ "a": { "txt": { "en": "london*londres" } } }""", "london, londres", "london|londres")]
    [InlineData(PuzzleTypes.CODE_BREAK, "{}", null, "")]
    [InlineData(PuzzleTypes.MULTI_CHOICE, """{ "a": { "a": { "txt": { "en": "No" } } } }""", null, "")]
    [InlineData(
        PuzzleTypes.MULTI_CHOICE,
        """{ "a": { "a": { "correct": true, "txt": { "en": "Yes" } }, "b": {}, "c": { "correct": true, "txt": { "en": "Aye" } } } }""",
        "Yes",
        "Yes|Aye")]
    public void The_answers_can_be_told_afterwards(string type, string keys, string? inHistory, string afterFailure)
    {
        Play(type, keys);
        var poi = MockDatabase.Instance.SimPois[_poi];
        var dormant = MG_Simulator.Instance!.GetMG(poi.MG)!.Game();

        Assert.Equal(afterFailure, string.Join('|', ((IAnswerChallenge)dormant).ParseCodebreaker(poi)));
        Assert.Equal(inHistory, dormant.AcceptedAnswers(Difficulties.Default));
    }

    /// <summary>
    /// Relies on the offline game having a place whose id is the puzzle type itself.
    /// </summary>
    private void PlayStall(string type)
    {
        Launch(type, () => OfflineGame.ReadPois(null), () => OfflineGame.ReadItems(null));
        Phone.Shot($"minigames/{type}-0-start");
    }

    /// <summary>
    /// The keys go into the text as they are, so they must be a valid JSON object. The group "1"
    /// and the lobby "solo" are the ones that Score and Attempts read.
    /// </summary>
    private void Play(string type, string keys) => Launch("quiz", () => $$"""
        { "quiz": { "contentGroups": { "1": {
          "mg": { "type": "{{type}}", "puzzle": { "lobbyType": "solo", "puzzleData": { "default": {{keys}} } } } } } } }
        """);

    private void Launch(string poi, Func<string> content, Func<string?>? items = null)
    {
        _poi = poi;
        Run(() => FalkwynApp.StartSimulator(content, items));
        Phone.Wait(4);
        Phone.ScrollTo($"#play-{poi}-1");
        Phone.Tap($"#play-{poi}-1");
        Phone.Wait(0.5f);
    }

    private void Answer(string text, string reply)
    {
        Phone.Fill("#answer", text);
        Phone.Tap(Submit);
        Phone.Until(reply);
    }

    private void Pick(params string[] targets) => Array.ForEach(targets, target => Phone.Tap($"#pick-{target}"));
}
