namespace FKW.MiniGames.FlingIt;

/// <summary>The cauldron's opening.</summary>
public sealed class MG_Cauldren : Component, ITriggerHandler
{
    public event Action? hit;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<MG_WitchIngredientFlingObject>() is { canEnterCauldren: true })
        {
            hit?.Invoke();
        }
    }
}

/// <summary>Marks the cauldron's rim.</summary>
public sealed class MG_CauldrenEdge : Component;

/// <summary>Moves whatever touches it to another layer of the drawing.</summary>
public sealed class MG_ChangeParentOnCollision(Node newParent) : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other) => other.Node.SetParent(newParent, keepWorldPosition: true);
}
