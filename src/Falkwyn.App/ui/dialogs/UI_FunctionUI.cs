namespace FKW.Common.UI;

/// <summary>Shows one state of a step on the server. Cancel closes the dialog; it does not stop the step.</summary>
public sealed class UI_FunctionUI(ProgressParts parts) : UI_ProgressView<UI_FunctionUIArgs>(parts)
{
    public override void OnDataSet()
    {
        base.OnDataSet();
        if (Data is not { } data)
        {
            return;
        }

        this.Guarded(() => ConfigButtons(data, data._startState), "ConfigureUI");
        Parts._cancelBtn.Clicked += data.Remove;
        Parts._retryBtn.Clicked += data.Remove + data._retry;
        Parts._okBtn.Clicked += data.Remove;
    }
}
