/*
 * Pins down how the app's records are read from JSON and written back: what absent, null, unknown
 * and ill-fitting values turn into. The tests call the shared deserialiser directly and need
 * neither phone nor server.
 */
namespace Falkwyn.App.Tests;

public class JsonTests
{
    [Fact]
    public void Absent_keys_take_the_declared_default_which_a_new_record_does_not_have()
    {
        var member = FKW_Tools.DeserializeRefType<Q_VO_SharedMG>("""{"users":{"ann":{"vote":0},"bob":{"score":0}}}""")!;

        Assert.Equal(("default", -1000), (member.difficulty, member.s_remaining));
        // Ann has no score and Bob no vote, so each gets the declared -1 there, while a 0 that was
        // sent stays 0.
        Assert.Equal((0, -1f), (member.users!["ann"].vote, member.users["ann"].score));
        Assert.Equal((-1, 0f), (member.users["bob"].vote, member.users["bob"].score));
        // The declared defaults are applied by the reader, so a record made with new starts at 0
        // instead of -1000.
        Assert.Equal(0, new Q_VO_SharedMG().s_remaining);
    }

    [Fact]
    public void An_absent_flag_of_a_POI_state_is_false_and_a_null_one_has_no_value()
    {
        var state = FKW_Tools.DeserializeRefType<Q_VO_PoiState>("""{"active":null,"loc":{"override_ll":{"latitude":51.5}}}""")!;

        Assert.Equal((false, null, ""), (state.visible, state.active, state.currentCgID));
        Assert.Equal((51.5f, 0f), (state.loc!.override_ll!.latitude, state.loc.override_ll.longitude));
    }

    [Fact]
    public void Every_record_reads_from_an_empty_object()
    {
        var read = typeof(FKW_Tools).GetMethod(nameof(FKW_Tools.DeserializeRefType))!;
        // Records are found by reflection, as types with at least one field that declares a
        // default, so a new one is covered without a change here.
        var records = typeof(VO_GameMeta).Assembly.GetTypes()
            .Where(type => type.GetFields().Any(field => field.IsDefined(typeof(System.ComponentModel.DefaultValueAttribute), true)))
            .ToList();

        // Assert.All passes on an empty list, so a search that finds nothing has to fail here.
        Assert.NotEmpty(records);
        Assert.All(records, type => Assert.NotNull(read.MakeGenericMethod(type).Invoke(null, ["{}"])));
    }

    [Fact]
    public void Undeclared_keys_of_an_action_survive_a_round_trip_and_dates_stay_text()
    {
        // The date is written with its milliseconds and Z, so parsing it as a date and formatting
        // it again could alter the text.
        const string json = """{"parentID":"well","status":null,"upd":{"a":{"id":"coin","value":2}},"at":"2031-05-01T10:00:00.000Z"}""";

        var action = FKW_Tools.DeserializeRefType<Q_VO_Action>(json)!;

        Assert.Equal(["upd", "at"], action._extraStuff.Keys);
        Assert.Equal(json, FKW_Tools.ToJson(action));
    }

    [Theory]
    [InlineData("{")]
    [InlineData("""{"poi_count":null}""")]
    [InlineData("""{"city_dname":"Ashby"}""")]
    [InlineData("{} {}")]
    public void A_text_that_does_not_fit_fails_with_the_name_of_the_record(string json)
    {
        var error = Assert.Throws<FormatException>(() => FKW_Tools.DeserializeRefType<VO_GameMeta>(json));

        Assert.StartsWith("Error deserialising a FKW.Common.VO_GameMeta from the raw Json data: ", error.Message);
    }
}
