namespace FKW.MiniGames.FlingIt;

/// <summary>Ends a game early when the shots left cannot reach the goal. Ask it only after a shot's hit has been counted.</summary>
public sealed class AmmoVSHitsLeftDetector(FlingItController flingItController, AmmoManager ammoManager, HitTarget hitTarget) : Component
{
    public void CheckIfNotEnoughArrowsToWin()
    {
        if (ammoManager.ShotsLeft < hitTarget.ReturnHitsRequired())
        {
            flingItController.NoAmmo();
        }
    }
}
