namespace FKW.Quest;

/// <summary>Plays the audio pool on its node: POSITIVE when a quest starts, and NEGATIVE when one is completed.</summary>
public sealed class Q_QuestSoundTrigger : Component
{
    protected override void OnCreate()
    {
        Game.Bus.OnQuestStarted.Follow(this, _ => FKW_Tools.PlaySoundTrigger(Node, AudioGroup.POSITIVE));
        Game.Bus.OnQuestCompleted.Follow(this, _ => FKW_Tools.PlaySoundTrigger(Node, AudioGroup.NEGATIVE));
    }
}
