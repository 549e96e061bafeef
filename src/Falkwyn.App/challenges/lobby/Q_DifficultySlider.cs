namespace FKW.Quest.UI;

/// <summary>Shows the difficulty stored with the POI on a slider. Its choice is written nowhere, so no screen holds one.</summary>
public sealed class Q_DifficultySlider(Label _diffLable, Slider _slider) : Q_ChalViewBaseClass
{
    public string Difficulty { get; private set; } = Difficulties.Default;

    private List<Q_VO_MG_PuzzleData> Records => Current?.Puzzle._diffData ?? [];

    public override void SetPoiData(FKW_PoiController? poi)
    {
        base.SetPoiData(poi);
        var stored = Current?.State?.difficulty;
        _slider.RemoveAllListeners();
        (_slider.Min, _slider.Max) = (0, Math.Max(Records.Count - 1, 0));
        _slider.Value = Records.FindIndex(record => record._key == stored);
        _slider.ValueChanged += value => Show(Records.ElementAtOrDefault((int)value)?._key);
        Show(stored);
    }

    public override void ConfigureUI() => _slider.Interactable = Current is { IsLeader: true };

    private void Show(string? key) => _diffLable.Text = Difficulty = key ?? Difficulties.Default;
}
