namespace FKW.Quest.UI;

/// <summary>A POI's marker. It stands on the POI, and shows while the game is playing and the POI is active and visible.</summary>
public abstract class Q_BasePoiWidget : UI_ViewInstance<Q_PoiMarkerArgs>
{
    private Q_PoiController _pCon = null!;

    protected virtual bool IsWanted => Game.Con.GameState == FKW_GameState.playing && _pCon.IsActive && _pCon.IsVisible;

    public override void OnDataSet()
    {
        base.OnDataSet();
        _pCon = Data!._poiCon;
        Node.Name = $"marker-{_pCon.Key}";
        FKW_MapAdaptor.Follow(this, OnMapMoved);
        Game.Bus.OnPoiData.Follow(this, OnPoiUpdated);
        Game.Bus.OnSessionState.Follow(this, ConfigureUI);
        Game.Bus.OnPoiVisOverride.Follow(this, ConfigureUI);
        Node.PushPoi(_pCon);
        OnMapMoved();
    }

    /// <summary>The view manager shows every marker as it is added, so the POI has the last word.</summary>
    public override void Show() => ConfigureUI();

    public void SetScale(float newScale) => Node.LocalScale = new Vector2(newScale);

    public float ScreenCenterDist() => Node.LocalPosition.Length();

    protected void ConfigureUI()
    {
        if (IsWanted)
        {
            base.Show();
        }
        else
        {
            Hide();
        }
    }

    private void OnMapMoved()
    {
        var place = _pCon.GPS_Location;
        Node.Position = Game.Map.GPS_To_Screen(place.longitude, place.latitude);
    }

    private void OnPoiUpdated(FKW_PoiController updated)
    {
        if (updated.Key == _pCon.Key)
        {
            this.Guarded(ConfigureUI);
        }
    }
}

/// <summary>The marker of a quest POI.</summary>
public sealed class Q_SS_QuestPoi : Q_BasePoiWidget;

/// <summary>The marker of a person, a location, a pickup or an oddity.</summary>
public sealed class Q_SS_PersonPoi : Q_BasePoiWidget;

/// <summary>The marker of an amenity, which the player can also switch off.</summary>
public sealed class Q_AmenitiesPoi : Q_BasePoiWidget
{
    protected override bool IsWanted => base.IsWanted && Q_AmeinitiesToggle.AmeinitiesToggle;

    public override void OnDataSet()
    {
        base.OnDataSet();
        Game.Bus.OnAmenitiesToggled.Follow(this, OnToggled);
    }

    private void OnToggled() => ErrorGuard.Run("Error configuring Amenities toggle", ConfigureUI);
}
