namespace FKW.MiniGames.LookSeek;

/// <summary>Marks the image that shows how long a target has been held.</summary>
public sealed class HoldEffect : Component;

/// <summary>A marker without behaviour.</summary>
public sealed class BloodSplatterEffect : Component;

/// <summary>A marker without behaviour.</summary>
public sealed class NewBehaviourScript : Component;

/// <summary>Marks a look-seek game that is tried by hand; it has no behaviour.</summary>
public sealed class HiddenObjectDebugLoader : Component;
