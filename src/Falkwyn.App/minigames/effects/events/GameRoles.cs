namespace FKW.MiniGames;

// What effects and spawners ask of a game or of the things it makes.

/// <summary>A game that a button or a shake can reset.</summary>
public interface IResetable
{
    void ResetViaButton();

    void BeginGame();
}

/// <summary>Something that a game uses up, such as ammunition.</summary>
public interface IConsumable
{
    int ReturnCurrentValue();

    bool ReturnAmmoLoadsAutomatically();
}

public interface ICanvasScalable
{
    float ReturnCanvasScale();
}

/// <summary>Reacts when a <see cref="TriggerEventOnCollision"/> touches it.</summary>
public interface IEffectOnCollision
{
    void Effect(Node triggerObject);
}

public interface IRecieveTransform
{
    void GiveTransform(Node transform);
}

public interface IRecieveScript
{
    void GiveScript(Component script);
}

public interface IRecieveCanvasScaleFactor
{
    void RecieveCanvasScaleFactor(float scaleFactor);
}
