namespace FKW.Common.Util;

public static partial class FKW_Tools
{
    /// <summary>Plays a group on the first audio pool on the node or below it.</summary>
    public static void PlaySoundTrigger(Node? target, AudioGroup group)
    {
        if (!target.IsAlive())
        {
            FKW_Logger.LogWarning("Trying to play sound trigger with null game object target");
            return;
        }

        ErrorGuard.Run("Error finding audio pool", () => target.Find<FKW_BaseAudioPool>()?.PlayAudioGroup(group));
    }
}
