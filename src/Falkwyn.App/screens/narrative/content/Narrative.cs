namespace FKW.Quest.UI;

/// <summary>An intro's or an outro's content in the current language, and in no other. What is absent is empty.</summary>
public sealed record Narrative(string Text, string Picture, string Audio, string Video)
{
    public bool HasVideo => Video.Length > 0;

    /// <summary>Null until the content has arrived.</summary>
    public static Narrative? Of(FKW_PageCollections story) => story switch
    {
        FKW_PageCollections.INTRO when DAT_Intro.Instance._hasFetched && (DAT_Intro.Data ?? new()) is var intro =>
            new(Entry(intro.intro_t), intro.intro_img ?? "", Entry(intro.intro_audio), Entry(intro.intro_video)),
        FKW_PageCollections.OUTRO when DAT_Outro.Instance._hasFetched && (DAT_Outro.Data ?? new()) is var outro =>
            new(Entry(outro.outro_t), outro.outro_img ?? "", Entry(outro.outro_audio), Entry(outro.outro_video)),
        _ => null,
    };

    private static string Entry(Dictionary<string, string>? map) => Loc.InLanguage(map) ?? "";
}
