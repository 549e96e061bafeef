/*
 * Carries the same data as an ordinary decision, but under the id that DialogTemplates pairs with
 * the red-button template; by default both buttons close it.
 */
namespace FKW.Common.UI;

/// <summary>A decision that is styled as a warning.</summary>
public sealed class UI_WarnDecisionArgs(
    object? owner, string title, string body, string affTxt, string negTxt,
    Action? affAction, Action? negAction = null, bool closeOnDismiss = true, bool closeOnAction = true)
    : UI_DecisionArgs(Id, owner, title, body, affTxt, negTxt, affAction, negAction, closeOnDismiss, closeOnAction)
{
    public const string Id = "decision_warn";
}
