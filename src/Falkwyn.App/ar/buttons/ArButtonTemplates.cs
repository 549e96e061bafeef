namespace FKW.Quest.UI;

/// <summary>The buttons that open augmented reality.</summary>
public static class ArButtonTemplates
{
    private static readonly Color Ready = Color.Hex(0x0F8F83);

    /// <summary>For a view that pushes a POI: its model and, for a person, their portrait, each only where there is one.</summary>
    public static Node Model() =>
        Optional(Kit.Button("Ref_9000_ar_model", Look.Quiet, "cube").With(new Q_LoadAR(Ready, Palette.Raised, Palette.Outline)))
            .With(new Q_AR_ControlWidget(Enum.GetValues<PoiTypes>(), requiresFound: true));

    public static Node Avatar() =>
        Optional(Kit.Button("Ref_9000_ar_avatar", Look.Quiet, "camera").With(new Q_LoadAvatarAR(Ready, Palette.Raised, Palette.Outline)))
            .With(new Q_AR_AvatartButtonVis([PoiTypes.person], requiresFound: true));

    /// <summary>For the map, with the emblem as its model.</summary>
    public static Node Unbound() =>
        Group(
            "ar",
            Kit.Icon("cube").Fading(out var untried),
            Kit.Icon("hourglass").Fading(out var checking),
            Kit.Icon("eye-off").Tint(Palette.Muted).Fading(out var incompatible),
            Kit.Icon("cube").Themed(ColourID.secondary).Fading(out var compatible))
        .Size(52).Background(Palette.Ink, Box.Round).Tappable()
        .With(new Q_AR_Unbound(ArModels.Emblem, untried, checking, incompatible, compatible)
        {
            _btnActiveCol = ColourID.surface,
            _btnInactiveCol = ColourID.background,
            _btnCheckingCol = ColourID.surface,
        });

    private static Node Optional(Node button) => Stack(button).Collapsible(out _, shown: false);
}
