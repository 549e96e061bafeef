namespace FKW.MiniGames.SweetSpot;

/// <summary>A sweet spot whose rounds never start by themselves: the template starts one when a finger goes down.</summary>
public class SweetSpotHoldingDownController(float maxSpeed) : SweetSpotController(maxSpeed)
{
    public override void WaitForNewRound()
    {
        if (won)
        {
            waitingForNewRound = false;
            After(2, Complete);
        }
    }
}

/// <summary>The held sweet spot of the growing vine.</summary>
public sealed class VineGrowController(float maxSpeed) : SweetSpotHoldingDownController(maxSpeed);
