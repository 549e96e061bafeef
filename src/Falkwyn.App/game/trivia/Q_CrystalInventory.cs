namespace FKW.Trivia;

/// <summary>The grid of crystals. It is built once; after that each cell follows its own crystal.</summary>
public sealed class Q_CrystalInventory(Template _rowPrefab, Template _itemPrefab, int _itemsPerRow) : Component
{
    private bool _built;

    public void ConfigureUI()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        foreach (var crystals in Q_TriviaManager.Instance!.InventoryItems.Chunk(_itemsPerRow))
        {
            var row = _rowPrefab.Instantiate(Node);
            foreach (var crystal in crystals)
            {
                _itemPrefab.Instantiate(row).Named(crystal.slug!).Require<Q_CrystalInvItem>().Initialise(crystal);
            }
        }
    }

    protected override void OnCreate() => ConfigureUI();
}
