namespace FKW.Common.UI;

/// <summary>The parts of a progress dialog. Each button's node is a <see cref="CollapsableLayout"/>.</summary>
public sealed record ProgressParts(
    Label _headerTxt, Label _bodyTxt, Button _cancelBtn, Button _retryBtn, Button _okBtn, Animator _animator);

/// <summary>What the two progress dialogs share: a text and buttons for each state, and closing soon after a success.</summary>
public abstract class UI_ProgressView<TArgs>(ProgressParts parts) : UI_ViewInstance<TArgs>
    where TArgs : UI_ProgressArgs
{
    private const float SuccessSeconds = 3;

    protected ProgressParts Parts => parts;

    protected void ConfigButtons(TArgs data, FunctionState state)
    {
        parts._headerTxt.Text = data._title;
        parts._bodyTxt.Text = state switch
        {
            FunctionState.Loading => data._loading,
            FunctionState.Success => data._success,
            _ => data._failure,
        };
        parts._animator.SetInt("state", (int)state);
        Offer(parts._cancelBtn, state != FunctionState.Success);
        Offer(parts._retryBtn, state == FunctionState.Failure);
        Offer(parts._okBtn, state == FunctionState.Success);
        if (state == FunctionState.Success)
        {
            After(SuccessSeconds, data.Remove);
        }
    }

    private static void Offer(Button button, bool offered) => button.Node.Require<CollapsableLayout>().SetCollapsableDiv(offered);
}
