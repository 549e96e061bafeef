namespace FKW.MiniGames;

/// <summary>Peels its image off like a sticker, whose back is <paramref name="peelEffect"/>, and then destroys the node.</summary>
public sealed class PeelOffEffect(Image peelEffect, float peelAmount = 1) : Effect
{
    private bool _peel;

    public void Trigger() => _peel = true;

    protected override void OnUpdate()
    {
        if (_peel)
        {
            OwnImage.FillAmount -= Time.Delta;
            peelEffect.FillAmount += peelAmount * Time.Delta;
            peelAmount += 0.4f * Time.Delta;
        }

        if (OwnImage.FillAmount <= 0)
        {
            Node.Destroy();
        }
    }
}

/// <summary>Sticks its image on, and keeps the node's button locked until it lies flat.</summary>
public sealed class PeelOnEffect(Image peelEffect, float peelAmount = 1) : Effect
{
    protected override void OnCreate() => Node.Get<Button>()?.Interactable = false;

    protected override void OnUpdate()
    {
        OwnImage.FillAmount += Time.Delta;
        peelEffect.FillAmount += peelAmount * Time.Delta;
        peelAmount -= 0.1f * Time.Delta;
        if (OwnImage.FillAmount >= 1)
        {
            Enabled = false;
            Node.Get<Button>()?.Interactable = true;
            peelEffect.Node.Destroy();
        }
    }
}
