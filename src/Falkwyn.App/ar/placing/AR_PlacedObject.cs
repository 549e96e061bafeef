namespace FKW.Quest;

/// <summary>Something that <see cref="AR_TouchPlace"/> puts on a surface. It sits on its template's spatial root.</summary>
public abstract class AR_PlacedObject : Component
{
    public abstract void Initialise();

    public abstract void OnPlaced(Vector3 position);

    public abstract void OnMoved(Vector3 position);

    public abstract void OnRemoved();
}
