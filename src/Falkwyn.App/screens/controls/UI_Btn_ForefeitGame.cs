namespace FKW.Ridirad.UI;

/// <summary>Gives up the team's game, after two warnings. The lead can move at any time, so every step tests it again.</summary>
public sealed class UI_Btn_ForefeitGame() : LeaderMenuButton("forfeit")
{
    private static string Sure => Loc.Text("Ref_0417_im_sure");

    private static string Cancel => Loc.Text("Ref_0004_cancel");

    protected override void Act() => Warn(new UI_DecisionDialogueArgs(
        this, Loc.Text("Ref_0804_forfeit_game"), Loc.Text("Ref_0804_b_forfeit_game_one"), Sure, Cancel, Warning2));

    private static void Warn(UI_DecisionArgs warning)
    {
        if (Game.IsLeader)
        {
            Game.UI.AddUI(warning);
        }
        else
        {
            Game.Con.ForfeitRefused();
        }
    }

    private void Warning2() => Warn(new UI_WarnDecisionArgs(
        this, Loc.Text("Ref_0415_danger"), Loc.Text("Ref_0804_c_forfeit_game_two"), Sure, Cancel, Game.Con.ForfeitGame));
}
