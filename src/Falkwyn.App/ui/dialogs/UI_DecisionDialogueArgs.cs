/*
 * Hands its own id to the shared decision args, which ties it to the plain decision template; by
 * default both buttons close the dialog.
 */
namespace FKW.Common.UI;

/// <summary>An ordinary decision.</summary>
public sealed class UI_DecisionDialogueArgs(
    object? owner, string title, string body, string affTxt, string negTxt,
    Action? affAction, Action? negAction = null, bool closeOnDismiss = true, bool closeOnAction = true)
    : UI_DecisionArgs(Id, owner, title, body, affTxt, negTxt, affAction, negAction, closeOnDismiss, closeOnAction)
{
    public const string Id = "decision_block";
}
