namespace Falkwyn.Engine.Tests;

public class PrecompilerTests
{
    [Fact]
    public async Task Compiling_ahead_runs_none_of_the_code()
    {
        await Precompiler.Compile(typeof(PrecompilerTests).Assembly);

        Assert.False(Witness.Ran);
        Initialised.Touch();
        Assert.True(Witness.Ran);
    }

    [Fact]
    public void An_assembly_that_the_build_compiled_is_left_as_it_is()
    {
        // The runtime's own libraries come compiled ahead of time.
        Assert.True(Precompiler.Compile(typeof(System.Text.Json.JsonSerializer).Assembly).IsCompletedSuccessfully);
    }

    private static class Witness
    {
        public static bool Ran { get; set; }
    }

    private static class Initialised
    {
        static Initialised() => Witness.Ran = true;

        public static void Touch()
        {
        }
    }
}
