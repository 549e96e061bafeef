namespace Falkwyn.Engine;

/// <summary>Delivers every display's input once a frame.</summary>
internal sealed class InputSystem : WorldSystem
{
    public List<DisplayInput> Inputs { get; } = [];

    protected internal override void ReadInput()
    {
        for (var i = 0; i < Inputs.Count; i++)
        {
            Inputs[i].RunFrame();
        }
    }
}
