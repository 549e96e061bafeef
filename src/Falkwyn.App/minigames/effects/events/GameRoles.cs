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

/// <summary>Tells how many pixels a layout unit takes.</summary>
public interface ICanvasScalable
{
    float ReturnCanvasScale();
}

/// <summary>Reacts when a <see cref="TriggerEventOnCollision"/> touches it.</summary>
public interface IEffectOnCollision
{
    void Effect(Node triggerObject);
}

/// <summary>Is told of a node, such as its target, by whatever spawns it.</summary>
public interface IRecieveTransform
{
    void GiveTransform(Node transform);
}

/// <summary>Is told of a component by whatever spawns it.</summary>
public interface IRecieveScript
{
    void GiveScript(Component script);
}

/// <summary>Is told the canvas scale by whatever spawns it.</summary>
public interface IRecieveCanvasScaleFactor
{
    void RecieveCanvasScaleFactor(float scaleFactor);
}
