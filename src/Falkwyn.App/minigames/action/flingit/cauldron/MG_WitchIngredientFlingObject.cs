/*
 * An ingredient ignores the cauldron until Effect opens it; from then on the opening uses it up
 * and the rim throws it aside. MG_Cauldren reads canEnterCauldren in its own handler to raise its
 * hit.
 */
namespace FKW.MiniGames.FlingIt;

/// <summary>An ingredient. Only after it has passed the gate above the cauldron can it fall in or bounce off the rim.</summary>
public sealed class MG_WitchIngredientFlingObject(IReadOnlyList<Sprite> sprites) : WaitingProjectile, IEffectOnCollision, ITriggerHandler
{
    private bool _alreadyEnteredCauldren;

    public bool canEnterCauldren { get; set; }

    public void Effect(Node triggerObject) => canEnterCauldren = true;

    public void OnTriggerEnter(Collider other)
    {
        if (!canEnterCauldren || _alreadyEnteredCauldren)
        {
            return;
        }

        if (other.Node.Get<MG_Cauldren>() is not null)
        {
            // The flag stops a rim contact later in the frame; canEnterCauldren stays true, so
            // MG_Cauldren can still count this entry.
            _alreadyEnteredCauldren = true;
            DestroyObject();
        }
        else if (other.Node.Get<MG_CauldrenEdge>() is not null)
        {
            // Away from the rim's middle: right of it, the speed becomes 700 to 900.
            var sideways = Node.Position.X > other.Node.Position.X ? 800 : -800;
            Body.Velocity = new Vector2(sideways + Rng.Range(-100, 100), Math.Clamp(-Body.Velocity.Y, -500, -10));
        }
    }

    protected override void OnStart()
    {
        Node.Require<Image>().Sprite = Rng.Pick(sprites);
        base.OnStart();
    }
}
