namespace FKW.Quest.UI;

/// <summary>What a player's icon is drawn with: a disc with an initial and a leader's badge, a name and a status.</summary>
public sealed record PlayerIconParts(Graphic IconBack, Label Initial, CanvasGroup LeaderCanvas, Label Name, Label StatusText);
