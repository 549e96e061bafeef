namespace FKW.Quest.UI;

/// <summary>A widget that its view hands a dialogue to, with the step that closing the dialogue reaches.</summary>
public interface I_CG_Dialogue_bound
{
    void SetCG_Data(Q_VO_CGD? content, int targetStep);
}
