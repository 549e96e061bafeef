namespace FKW.Common.Util;

/// <summary>Stands where the map will be while a scene is laid out.</summary>
public sealed class FKW_MapDummy : Component;

/// <summary>Stands in for a building of the map.</summary>
public sealed class MapBuildingDummy : Component;

/// <summary>Stands in for a marker of the map, without a marker behind it.</summary>
public sealed class MapMarkerDummy : Component
{
    public Node marker { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}

/// <summary>A pointer test against the map that never hits.</summary>
public sealed class CameraRaycaster : Component
{
    public void HandleMouse() { }

    public void HandleTouch() { }

    public bool HitPlayer(Vector2 clickPos) => false;
}

/// <summary>The handle of the text tools, which run outside the app.</summary>
public sealed class APP_Tools
{
    public void RecursiveStrings() { }
}
