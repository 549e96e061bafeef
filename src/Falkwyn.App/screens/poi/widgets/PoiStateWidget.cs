namespace FKW.Quest.UI;

/// <summary>An entry of a table that is looked up by a POI's status.</summary>
public abstract record StateBound(QuestStates _qState);

/// <summary>A colour for a status.</summary>
public sealed record StateBoundColour(QuestStates State, Color _col) : StateBound(State);

/// <summary>A sprite for a status.</summary>
public sealed record StateBoundCSprite(QuestStates State, Sprite? _sprite) : StateBound(State);

/// <summary>A theme slot for a status.</summary>
public sealed record StateBoundThemeColour(QuestStates State, ColourID colourID) : StateBound(State);

/// <summary>Applies the first entry for its POI's status to its targets. A status without an entry changes nothing.</summary>
public abstract class PoiStateWidget<TTarget, TEntry>(TTarget[] _targetImages, TEntry[] _targetStates) : LivePoiWidget
    where TEntry : StateBound
{
    protected abstract void Apply(TTarget target, TEntry entry);

    protected override void ConfigureUI() => ShowState(_poiCon?.Status);

    protected void ShowState(QuestStates? status)
    {
        if (Array.Find(_targetStates, entry => entry._qState == status) is { } match)
        {
            Array.ForEach(_targetImages, target => Apply(target, match));
        }
    }
}

/// <summary>Tints by a POI's status.</summary>
public sealed class Q_PoiStateColour(Graphic[] targets, params StateBoundColour[] states)
    : PoiStateWidget<Graphic, StateBoundColour>(targets, states)
{
    protected override void Apply(Graphic target, StateBoundColour entry) => target.Color = entry._col;
}

/// <summary>Swaps sprites by a POI's status.</summary>
public sealed class Q_PoiStateSprite(Image[] targets, params StateBoundCSprite[] states)
    : PoiStateWidget<Image, StateBoundCSprite>(targets, states)
{
    protected override void Apply(Image target, StateBoundCSprite entry) => target.Sprite = entry._sprite;
}
