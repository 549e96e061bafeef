using System.Reflection;

namespace FKW.Common;

/// <summary>
/// The sounds that the whole app shares, each synthesised on first use, or ahead by <see cref="Prepare"/>. Synthesis gives the
/// same sound on any thread, so a frame that asks while another core is still at it merely makes its own.
/// </summary>
public static class Sounds
{
    private const BindingFlags StaticMembers = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] KeptTypes = [typeof(AudioClip), typeof(AudioClip[]), typeof(AudioPool), typeof(AudioPool[])];

    private static readonly Lazy<Task> Kept = new(() => Background.Aside(() =>
    {
        var kept = typeof(Sounds).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetProperties(StaticMembers))
            .Where(property => KeptTypes.Contains(property.PropertyType) && property.GetMethod is not null);
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 3) };
        Parallel.ForEach(kept, cores, property => property.GetValue(null));
    }));

    public static AudioClip Tap => field ??= Synth.Sweep(760, 520, 0.05f).Decay().Gain(0.25f);

    public static AudioClip Pop => field ??= Synth.Sweep(420, 980, 0.09f).Decay().Gain(0.4f);

    public static AudioClip Whoosh => field ??= Synth.Noise(0.35f).LowPass(400, 3200).Envelope(0.15f, 0.2f).Gain(0.4f);

    public static AudioClip Notice => field ??= Synth.Melody("A5 E6", 0.11f, Synth.Bell).Gain(0.35f);

    public static AudioClip Positive => field ??= Synth.Melody("E5 A5", 0.09f, Synth.Marimba).Gain(0.6f);

    public static AudioClip Negative => field ??= Synth.Melody("E4 C4", 0.13f, Synth.Marimba).Gain(0.6f);

    public static AudioClip Fishy => field ??= Synth.Sweep(330, 250, 0.45f).Tremolo(11).Envelope(0.02f, 0.2f).Gain(0.4f);

    public static AudioClip Win => field ??=
        Synth.Melody("C5 E5 G5", 0.1f, Synth.Marimba).Then(Synth.Chord("C5 G5 C6 E6", 0.9f, Synth.Bell), -0.12f).Gain(0.5f);

    /// <summary>Every group, for whatever has no sounds of its own.</summary>
    public static AudioPool[] Standard => field ??=
    [
        Pool(Notice),
        new(AudioGroup.POSITIVE, Positive),
        new(AudioGroup.NEGATIVE, Negative),
        new(AudioGroup.FISHY, Fishy),
        new(AudioGroup.POI_PERSON_FOUND, Synth.Melody("G4 B4 D5", 0.12f, Synth.Pluck).Gain(0.6f)),
        new(AudioGroup.POI_PERSON_COMPLETE, Synth.Melody("D5 B4 G5", 0.12f, Synth.Pluck).Gain(0.6f)),
        new(AudioGroup.POI_QUEST_FOUND, Synth.Melody("D5 A5 F5", 0.13f, Synth.Bell).Gain(0.4f)),
        new(AudioGroup.POI_QUEST_COMPLETE, Synth.Melody("F5 A5 C6 F6", 0.1f, Synth.Bell).Gain(0.4f)),
        new(AudioGroup.WIN, Win),
    ];

    /// <summary>Synthesises them all on another core, so that the frame that builds the first game scene does not.</summary>
    public static Task Prepare() => World.Aside(() => _ = (Tap, Pop, Whoosh, Standard));

    /// <summary>
    /// Synthesises on a few other cores, once for the run, every sound that a class of the app keeps in a static property, as the
    /// mini-games' templates do: a game scene builds a dormant game for each of its challenges' styles, and that frame would
    /// otherwise synthesise them. Such a property does nothing but synthesise, once.
    /// </summary>
    public static Task PrepareKept() => Kept.Value;

    /// <summary>Clips as a default group.</summary>
    public static AudioPool Pool(params AudioClip[] clips) => new(AudioGroup.DEFAULT, clips);
}
