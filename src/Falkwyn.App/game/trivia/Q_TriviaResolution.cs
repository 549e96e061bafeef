/*
 * Settles a stuck crystal round in one go: surplus pays for missing crystals while it lasts, and a
 * time penalty covers the remainder. CalculateValues fills the number fields and _validSurplus,
 * which ConfigureUI and BuildWrites share, so both call it before they read them. ConfigureUI runs
 * when the data is set and again when the trivia state or the leader changes. BuildWrites turns
 * the same figures into one dictionary of database paths and values.
 */
namespace FKW.Trivia;

/// <summary>Opens the resolution for a team that is stuck.</summary>
public sealed class Q_TriviaResolutionArgs(object? owner)
    : UI_BaseArgs(owner, Id, UI_LayerType.dialouge, forceSingle: true, priority: true, forceClear: true)
{
    public const string Id = "q_triva_resolution";
}

/// <summary>Completes every crystal at once: the surplus pays for what it can, and the rest costs time.</summary>
public sealed class Q_TriviaResolution(Button synthBtn, CollapsableLayout retryDiv) : CrystalExchangeView(synthBtn, retryDiv)
{
    private readonly Button _synthBtn = synthBtn;

    private int _missingResource;
    private int _canMake;
    private int _timeCost;
    /// <summary>
    /// Item slug to the number of pieces to spend. CalculateValidSurplus replaces the whole
    /// dictionary, so no count lingers from an earlier pass.
    /// </summary>
    private Dictionary<string, int> _validSurplus = [];

    public required CollapsableLayout _synthDiv { get; init; }

    public required CollapsableLayout _timeDiv { get; init; }

    /// <summary>Tells a member that the exchange is the leader's to make.</summary>
    public required CollapsableLayout _memberDiv { get; init; }

    public required Label _headerText { get; init; }

    public required Label _exchangeText { get; init; }

    public required Label _extraText { get; init; }

    public required Label _timeText { get; init; }

    public required Label _timePenalty { get; init; }

    public required Node _synthIconParent { get; init; }

    public required Template _crystalPrefab { get; init; }

    public override void OnDataSet()
    {
        base.OnDataSet();
        Trivia.Follow(this, ConfigureUI);
        DAT_Leader.Follow(this, ConfigureUI);
        ConfigureUI();
    }

    public void ConfigureUI() => this.Guarded(() =>
    {
        if (_data is not { IsRemoved: false } || Trivia.GoalsMet)
        {
            return;
        }

        CalculateValues();
        var (resource, each) = (Trivia.ResourcePlural, TimeSpan.FromMinutes(Trivia.TimeCostPerCrystal));
        _headerText.Text = Loc.Text("Ref_4012_trivia_resolution", resource);
        _exchangeText.Text = Loc.Text("Ref_4013_trivia_resolution_exchange", resource);
        _extraText.Text = Loc.Text("Ref_4014_trivia_resolution_extra", resource);
        _timeText.Text = Loc.Text("Ref_4015_trivia_resolution_time", $"{each.Minutes:D2}:{each.Seconds:D2}", resource);
        _timePenalty.Text = $"{_timeCost} min{(_timeCost > 1 ? "s" : "")} penalty";
        _synthDiv.SetCollapsableDiv(Trivia.ResourceSurplus >= Trivia.SynthCost);
        _timeDiv.SetCollapsableDiv(_canMake < _missingResource);
        // A member is told that the trade is the leader's, and offered no button that would only close the sheet.
        _memberDiv.SetCollapsableDiv(!Game.IsLeader);
        _synthBtn.Node.SetActive(Game.IsLeader);
        // This method can run many times on one sheet; without the clearing, icons would pile up.
        _synthIconParent.DestroyChildren();
        foreach (var (slug, count) in _validSurplus)
        {
            _crystalPrefab.Instantiate<Q_SynthSurplusIcon>(_synthIconParent).Initialise(Game.Inventory.GetInventoryItem(slug), $"x{count}");
        }
    });

    protected override Dictionary<string, object?>? BuildWrites()
    {
        // Worked out afresh, so the writes rest on the state at this moment and not on the figures
        // last shown.
        CalculateValues();

        // The entry is written also when it costs nothing.
        var entry = Game.Paths.TimeAdjustment(Backend.Database.GetPushID(Game.Paths.TimeAdjustments));
        var writes = new Dictionary<string, object?>
        {
            [$"{entry}/value_m"] = _timeCost,
            [$"{entry}/seen"] = false,
            [$"{entry}/reason"] = "coin_redeem",
        };
        // A missing slug goes straight to the target quantity, whether surplus or time pays for
        // it.
        foreach (var slug in Trivia.GetMissing().Keys)
        {
            writes[Q_InventoryManager.QuantityPath(slug)] = Trivia.TargetQunatity;
        }

        foreach (var (slug, count) in _validSurplus)
        {
            // Quantities are written as absolute numbers: 7 held and 2 spent writes 5.
            writes[Q_InventoryManager.QuantityPath(slug)] = Game.Inventory.GetItemQuantity(slug) - count;
        }

        return writes;
    }

    private void CalculateValues()
    {
        _missingResource = Trivia.GetTotalMissing();
        // With 5 missing, a cost of 3 and a surplus of 7, whole division gives 2 crystals, and the
        // other 3 are charged as time. A cost of zero would divide by zero, so it counts as none
        // made and the whole shortfall costs time.
        _canMake = Math.Min(_missingResource, Trivia.SynthCost == 0 ? 0 : Trivia.ResourceSurplus / Trivia.SynthCost);
        _timeCost = Trivia.TimeCostPerCrystal * (_missingResource - _canMake);

        CalculateValidSurplus();
    }

    private void CalculateValidSurplus()
    {
        var needed = Trivia.SynthCost * _canMake;
        FKW_Logger.Log($"Required Res: {needed}, missing res: {_missingResource}");
        // In that example 6 pieces are taken, and CountBy folds them by slug: red, red, blue
        // becomes red 2, blue 1.
        _validSurplus = Trivia.FirstSurplus(needed).CountBy(item => item.slug!).ToDictionary();
    }
}
