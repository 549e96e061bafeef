namespace Falkwyn.App.Tests;

/// <summary>The shout game hears a voice through the computer's microphone, as a player's would reach it.</summary>
public sealed class ShoutLevelTests : MiniGameTest
{
    private readonly VoiceMicrophone _microphone;

    public ShoutLevelTests()
        : this(new VoiceMicrophone())
    {
    }

    private ShoutLevelTests(VoiceMicrophone microphone)
        : base(microphone) => _microphone = microphone;

    // A shout at a phone's distance peaks near full scale; talking there is some twenty decibels below it.
    [Theory]
    [InlineData(Voicing.Shout, 0, 4, true)]
    [InlineData(Voicing.Shout, -6, 6, true)]
    [InlineData(Voicing.Talk, -6, 20, false)]
    [InlineData(Voicing.Talk, -20, 20, false)]
    [InlineData(Voicing.Hum, 0, 20, false)]
    public void A_shout_fills_the_bar_in_seconds_and_talking_or_humming_does_not(Voicing voicing, float peak, float seconds, bool fills)
    {
        _microphone.Voice = new SyntheticVoice(voicing, peak);
        Hardware.Microphone.UsesReal = true;
        var round = Play(PuzzleTypes.MICROPHONE);

        Phone.Wait(seconds);

        var bar = Run(() => round.Find<Slider>().Value);
        Assert.True(fills ? bar == 1 : bar < 0.5f, $"{_microphone.Voice} filled {bar:P0} of the bar in {seconds} s");
        Assert.True(fills || voicing == Voicing.Talk && peak > -10 || bar < 0.02f, $"{_microphone.Voice} gained {bar:P0}");
    }
}
