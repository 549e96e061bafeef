namespace FKW.Trivia;

/// <summary>
/// Runs the crystal trivia mode in the scene that has one: counts the crystals that the team lacks and has to spare, and offers
/// the resolution once no POI is left that could give the missing ones.
/// </summary>
public sealed class Q_TriviaManager : VolatileSingleton<Q_TriviaManager>
{
    /// <summary>Raised after every recount, changed or not.</summary>
    public event Action? OnResourceSurplus;

    public bool _includeCommon { get; init; }

    public bool _includeKey { get; init; } = true;

    public int _checkDelay { get; init; } = 45;

    /// <summary>The kinds of POI that can give crystals.</summary>
    public required PoiTypes[] _targetTypes { get; init; }

    public required ColourMapps[] _colMaps { get; init; }

    /// <summary>The spare crystals that pay for one missing crystal.</summary>
    public int SynthCost { get; init; } = 2;

    public int TargetQunatity { get; init; } = 3;

    /// <summary>In minutes, for each missing crystal that the surplus cannot pay for.</summary>
    public int TimeCostPerCrystal { get; init; } = 5;

    public string TriviaResource { get; init; } = "Crystal";

    public string ResourcePlural => $"{TriviaResource}s";

    public int ResourceSurplus { get; private set; }

    public bool GoalsMet { get; private set; } = true;

    public bool CanSynthesise => ResourceSurplus >= SynthCost && !GoalsMet;

    /// <summary>The crystals of the last recount, by English name.</summary>
    public List<Q_VO_InventoryItem> InventoryItems { get; private set; } = [];

    /// <summary>The crystals as they are now, in the inventory's order: the order in which surplus is spent.</summary>
    public List<Q_VO_InventoryItem> Crystals
    {
        get
        {
            var inventory = Game.Inventory;
            List<Q_VO_InventoryItem> items =
                [.. _includeCommon ? inventory.GetNormalItems() : [], .. _includeKey ? inventory.GetKeyItems() : []];
            return items.FindAll(item => item.slug?.Contains("slice", StringComparison.OrdinalIgnoreCase) == false);
        }
    }

    public static string EnglishName(Q_VO_InventoryItem item) =>
        item.name?.GetValueOrDefault(TextUtilities.DefaultLanguage)
        ?? throw new InvalidOperationException($"The crystal \"{item.slug}\" has no English name.");

    public void CheckSurplus()
    {
        InventoryItems = [.. Crystals.Select(item => (Item: item, Name: EnglishName(item)))
            .OrderBy(row => row.Name, StringComparer.InvariantCulture)
            .Select(row => row.Item)];
        ResourceSurplus = GetSurplus().Values.Sum();
        GoalsMet = GetTotalMissing() == 0;
        OnResourceSurplus?.Invoke();
    }

    public void CheckStuckState()
    {
        var (views, pois) = (Game.UI, Game.Pois);
        if (GoalsMet)
        {
            views.ClearOwnersUIs(this);
        }
        else if (pois.POIs_loaded && !pois.GetPoisByTypes(_targetTypes).Exists(IsOpen) && !views.HasOpenUI(this))
        {
            views.AddUI(new Q_TriviaResolutionArgs(this));
        }

        static bool IsOpen(Q_PoiController poi) => poi.IsActive && poi.Status != QuestStates.COMPLETE;
    }

    public Dictionary<string, int> GetMissing() =>
        Crystals.Where(item => item.quant < TargetQunatity).ToDictionary(item => item.slug!, item => TargetQunatity - item.quant);

    public Dictionary<string, int> GetSurplus() =>
        Crystals.Where(item => item.quant > TargetQunatity).ToDictionary(item => item.slug!, item => item.quant - TargetQunatity);

    public int GetTotalMissing() => GetMissing().Values.Sum();

    /// <summary>The first spare crystals in the inventory's order, one entry for each; fewer when the team has fewer.</summary>
    public List<Q_VO_InventoryItem> FirstSurplus(int count) =>
        [.. Crystals.SelectMany(item => Enumerable.Repeat(item, Math.Max(0, item.quant - TargetQunatity))).Take(count)];

    public Color ParseColor(string name) =>
        Array.Find(_colMaps, map => name.Contains(map._name, StringComparison.OrdinalIgnoreCase))?._col ?? new Color(1, 0, 0);

    /// <summary>Calls back after every recount, until the owner is destroyed.</summary>
    public void Follow(Component owner, Action onRecount)
    {
        OnResourceSurplus += onRecount;
        owner.WhenDestroyed(() => OnResourceSurplus -= onRecount);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Game.Bus.OnPoiData.Follow(this, OnPoi);
        Game.Bus.OnInventoryChanged.Follow(this, OnInventory);
        Game.Bus.OnInventoryLoaded.Follow(this, Evaluate);
        StartRoutine(EvaluateRegularly());
    }

    private void OnPoi(FKW_PoiController poi) => this.Guarded(CheckStuckState);

    private void OnInventory(Q_VO_InventoryItem item, int delta) => Evaluate();

    private void Evaluate()
    {
        this.Guarded(CheckSurplus);
        this.Guarded(CheckStuckState);
    }

    private IEnumerator<Wait> EvaluateRegularly()
    {
        while (true)
        {
            yield return Wait.Seconds(_checkDelay);
            Evaluate();
        }
    }
}
