namespace FKW.MiniGames;

/// <summary>A mini-game that reads each difficulty into a record of its own.</summary>
public abstract class FKW_MiniGameBase<TDiff> : FKW_MiniGameBase
    where TDiff : Q_VO_MG_PuzzleData
{
    /// <summary>The record of the launch difficulty or, if the content lacks it or cannot be read, one with every key absent.</summary>
    public TDiff PuzzDiff => _selectedDiff as TDiff ?? (field ??= ReadDiff(new Q_VO_MG_PuzzleData(), Difficulties.Default));

    public override void ParseDiffData(Q_VO_MG data)
    {
        var stored = data.puzzle?.puzzleData ?? throw new InvalidOperationException("The challenge has no puzzle data.");
        _sortedData = [];
        foreach (var (key, record) in stored)
        {
            _sortedData[key] = ReadDiff(record, key);
        }
    }

    /// <summary>The record of any difficulty of the content parsed last.</summary>
    protected TDiff? DiffOf(string difficulty) => _sortedData.GetValueOrDefault(difficulty) as TDiff;

    protected abstract TDiff ReadDiff(Q_VO_MG_PuzzleData stored, string key);
}
