/*
 * Supplies the texts that describe a POI. Each class derives from PoiLabel and turns the
 * controller into a string in Describe, where null means that it has nothing to say. Q_Poi_InfoTxt
 * also replaces the placeholder and picks its text by the POI's progress.
 */
namespace FKW.Quest.UI;

/// <summary>A POI's title.</summary>
public class Q_Poi_Title_Txt : PoiLabel
{
    protected override string? Describe(Q_PoiController poi) => Loc.Pick(poi.Data.title);
}

/// <summary>A POI's description.</summary>
public class Q_PoiDescriptionText : PoiLabel
{
    protected override string? Describe(Q_PoiController poi) => poi.Data.desc is { } desc ? Loc.Pick(desc) : null;
}

/// <summary>The word for a POI's type.</summary>
public sealed class Q_Poi_Type_Txt : PoiLabel
{
    public event Action<I_poi_bound>? On_I_Destroy;

    /// <summary>
    /// A type without an arm here yields null, so a new PoiTypes value needs its own line.
    /// </summary>
    protected override string? Describe(Q_PoiController poi) => poi.Type switch
    {
        PoiTypes.quest => Loc.Text("Ref_1079_quest_type"),
        PoiTypes.person => Loc.Text("Ref_1080_person_type"),
        PoiTypes.location => Loc.Text("Ref_1081_location_type"),
        PoiTypes.pickup => Loc.Text("Ref_1082_pickup_type"),
        PoiTypes.misc => Loc.Text("Ref_1083_misc_type"),
        _ => null,
    };

    protected override void OnDestroy() => ErrorGuard.Run(Node.Name, () => On_I_Destroy?.Invoke(this));
}

/// <summary>The last thing that the team heard in a POI's current group; question marks until it is found.</summary>
public sealed class Q_Poi_InfoTxt : PoiLabel
{
    public string _hiddenTxt { get; init; } = "???????? ???? ??? ?????? ? ????????";

    public string _newInfoTKey { get; init; } = "Ref_4022_new_info";

    protected override string Placeholder => _hiddenTxt;

    /// <summary>
    /// The second dialogue is tested first, or the first would win for a POI that has reached both.
    /// A found POI whose dialogue is missing falls through to the next arm: without D1 and D2 it
    /// shows the new-info text. One that is not found, or not composite, yields null.
    /// </summary>
    protected override string? Describe(Q_PoiController poi) => poi switch
    {
        Q_PoiCompositeController { Found: true, Step: >= (int)QPoiSteps.DIALOG2, D2: { } second } => Loc.Pick(second.txt),
        Q_PoiCompositeController { Found: true, Step: >= (int)QPoiSteps.DIALOG1, D1: { } first } => Loc.Pick(first.txt),
        Q_PoiCompositeController { Found: true } => Loc.Text(_newInfoTKey),
        _ => null,
    };
}

/// <summary>Where a POI stands, for testers.</summary>
public sealed class Q_CG_Info_Txt : PoiLabel
{
    protected override string Describe(Q_PoiController poi) => $"Content group ID: {poi.CurrentCgID} and POI step: {poi.Step}";
}
