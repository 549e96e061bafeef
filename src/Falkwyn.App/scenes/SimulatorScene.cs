using FKW.Quest;

namespace FKW;

/// <summary>The mini-game simulator's scene. No scene id leads to it: the host opens it directly.</summary>
public static class SimulatorScene
{
    public const string Name = "simulator";

    public static Node Build(string? contentFile) => GameScene.Build(SceneIDs.quest_default).With(new MG_Simulator());
}
