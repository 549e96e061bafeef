/*
 * Checks which game events make a sound by changing the team's data and reading the samples that
 * the effects source puts out. Nothing is recognised by name: the tests can tell sound from
 * silence, but not one effect from another.
 */
namespace Falkwyn.App.Tests;

public sealed class SoundTriggerTests : QuestEngineTest
{
    [Theory]
    [InlineData("person", true)]
    [InlineData("quest", true)]
    [InlineData("amenities", false)]
    public void Finding_and_completing_a_poi_are_heard_unless_it_is_an_amenity(string type, bool heard)
    {
        Play(new TestGame().Poi("well", ContentGroup(Dialogue("Hello"))).With("type", type));

        Assert.Equal(heard, IsHeard("active/map_poi/well/state/found", true));
        Assert.Equal(heard, IsHeard("active/map_poi/well/state/status", 30));
    }

    [Fact]
    public void A_quest_is_heard_when_it_starts_and_when_it_is_completed()
    {
        // A goal that cannot be met keeps the quest from advancing by itself, so only the written
        // statuses can cause a sound.
        var never = TeamHolds("gold", 99);
        Play(new TestGame().Poi("well").Quest("side", 0, StatusGoal(10, never), StatusGoal(20, never)));

        Assert.Equal([false, true, true], new[] { 10, 20, 30 }.Select(status => IsHeard("active/quests/side/status", status)));
    }

    private bool IsHeard(string path, Cloud.Tree value)
    {
        // Three seconds let an earlier effect die away, as its tail would otherwise be counted for
        // this change.
        Phone.Wait(3);
        Team[path] = value;
        Phone.Wait(0.2f);
        var samples = new float[1024];
        FKW_AudioManager.Instance.FxSource.GetOutputData(samples);
        // Silence is exactly zero in all 1024 samples, so a single other value counts as heard.
        return samples.Any(sample => sample != 0);
    }
}
