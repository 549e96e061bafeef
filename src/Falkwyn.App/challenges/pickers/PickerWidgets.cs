namespace FKW.MiniGames.Questions;

/// <summary>A picker's question.</summary>
public sealed class Q_PickerQuestion(Label questionText) : Component, I_data_bound<Q_PickerGame>
{
    public void SetData(Q_PickerGame game) => questionText.Text = game.PuzzDiff.QuestionText;
}

/// <summary>The picture beside a picker's question.</summary>
public sealed class Q_PickerAvatar(AsyncImageLoader _avatar, Sprite? _defaultAvatar) : Component, I_data_bound<Q_PickerGame>
{
    public void SetData(Q_PickerGame game) => _avatar.LoadImage(game.PuzzDiff.ImagePath, _defaultAvatar);
}

/// <summary>This player's picks against the number needed, as a warning until they match.</summary>
public sealed class Q_PickerSelectCounter(Label _counterText) : Component, I_data_bound<Q_PickerGame>
{
    public void SetData(Q_PickerGame game)
    {
        var count = Loc.Text("Ref_2305_votes_left", game.TotalSelected, game.TotalGuilty);
        _counterText.Text = game.TotalSelected == game.TotalGuilty ? count : $"<style=warning>{count}</style>";
    }
}

/// <summary>Makes a row for each target, once, and refreshes the rows.</summary>
public sealed class Q_PickerRowGenerator(Template _rowPrefab, Node _rowParent) : Component, I_data_bound<Q_PickerGame>
{
    private List<Q_PickerRowBase>? _rows;

    public void SetData(Q_PickerGame game)
    {
        _rows ??= [.. game.Targets.Select(target => AddRow(target.id!, game))];
        _rows.ForEach(row => row.UpdateShared());
    }

    private Q_PickerRowBase AddRow(string id, Q_PickerGame game)
    {
        var row = _rowPrefab.Instantiate<Q_PickerRowBase>(_rowParent);
        row.Initialise(id, game);
        return row;
    }
}
