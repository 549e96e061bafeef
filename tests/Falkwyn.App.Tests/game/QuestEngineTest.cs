using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

/// <summary>A test of the engine beneath the game's screens.</summary>
public abstract class QuestEngineTest : GameTest
{
    protected QuestEngineTest() => WithoutScreens = true;

    protected static Q_PoiCompositeController Poi(string key) => (Q_PoiCompositeController)Game.Pois.GetPoiByID(key)!;

    protected void Close(string dialogue)
    {
        Phone.Until(dialogue);
        Phone.Tap("Continue");
        Phone.UntilGone(dialogue);
    }

    /// <summary>Sends content actions as the leader, and answers where their outcome will arrive.</summary>
    protected List<(bool Ok, string? Message)> Send(params Tree[] groups)
    {
        List<(bool, string?)> outcomes = [];
        Run(() =>
        {
            foreach (var actions in groups)
            {
                var parsed = FKW_Tools.DeserializeRefType<Dictionary<string, Q_VO_Action>>(actions.ToJson());
                Game.Actions.EnqueActions(new FKW_ActionGroup(Game.Con.Node, parsed, "", (ok, message) => outcomes.Add((ok, message))));
            }
        });
        Phone.Step(3);
        return outcomes;
    }
}
