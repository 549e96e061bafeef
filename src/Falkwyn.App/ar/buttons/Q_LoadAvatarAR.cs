namespace FKW.Quest.UI;

/// <summary>Opens AR with the "default" model, showing its POI's picture.</summary>
public sealed class Q_LoadAvatarAR(Color active, Color inactive, Color checking) : Q_LoadAR(active, inactive, checking)
{
    /// <summary>The key under which the sprite cache holds a POI's picture; null if it does not.</summary>
    public static string? CachedPicture(Q_PoiController poi) =>
        (poi.Data.image is ['/', .. var rest] ? rest : poi.Data.image) is { } key && FKW_SpriteCache.ContainsKey(key) ? key : null;

    protected override void ChooseModel(Q_AR_Args args)
    {
        args._targetSprite = "";
        if (_pCon is null)
        {
            return;
        }

        if (Models.GetModel(FKW_AR_ModelList.DefaultID) is not { } model)
        {
            FKW_Logger.LogWarning(Models.HasModel(FKW_AR_ModelList.DefaultID) ? "Model null" : "No model found to load into AR");
            return;
        }

        args._defaultObject = model;
        FKW_Logger.Log("Found AR model");
        if (model.Dormant().Find<Q_AR_AvatarLoader>(includeInactive: true) is not null && CachedPicture(_pCon) is { } picture)
        {
            FKW_SpriteCache.AddClient(picture, Node);
            args._targetSprite = picture;
        }
    }

    protected override void OnDestroy() => FKW_SpriteCache.RemoveClient(Node);
}
