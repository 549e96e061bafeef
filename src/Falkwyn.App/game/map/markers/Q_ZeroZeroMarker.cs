namespace FKW.Quest.UI;

/// <summary>Stands at latitude 0, longitude 0, where the map rests until the phone knows its position, and says so.</summary>
public sealed class Q_ZeroZeroMarker : UI_ViewInstance
{
    protected override void OnCreate() => FKW_MapAdaptor.Follow(this, OnMapMoved);

    private void OnMapMoved() => this.Guarded(() => Node.Position = Game.Map.GPS_To_Screen(0, 0));
}
