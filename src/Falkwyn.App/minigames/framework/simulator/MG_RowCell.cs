/*
 * Fills one row of the simulator's list and starts its challenge. Initialise writes the labels and
 * wires the button and the three toggles; a press then puts the chosen difficulty into the POI's
 * state, clears the last run from the MockDatabase and hands the POI to MG_Simulator.
 */
namespace FKW.MiniGames;

/// <summary>One challenge in the simulator's list, with its choice of difficulty.</summary>
public sealed class MG_RowCell(Label _poiName, Label _type, Button _goBtn, Toggle _eTog, Toggle _mTog, Toggle _hTog) : Component
{
    private readonly (string Key, Toggle Toggle)[] _choices =
        [(Difficulties.Easy, _eTog), (Difficulties.Default, _mTog), (Difficulties.Hard, _hTog)];

    private string _diff = Difficulties.Default;

    public void Initialise(Q_PoiSim sim, string cg)
    {
        var challenge = sim.Data.contentGroups![cg].mg!;
        _poiName.Text = sim.Data.title?.GetValueOrDefault(TextUtilities.DefaultLanguage) ?? sim.Key;
        _type.Text = $"Type: {challenge.type} Style: {challenge.puzzle?.styleID} CG: {cg}";
        _goBtn.Node.Name = $"play-{sim.Key}-{cg}";
        _goBtn.Clicked += () => Launch(sim, cg);
        SetToggle(_diff);
        foreach (var (key, toggle) in _choices)
        {
            // Switching off the chosen toggle selects it again, so one difficulty stays chosen:
            // with Hard set, a tap on Hard sends false and SetToggle(Hard) restores it.
            toggle.ValueChanged += on => SetToggle(on ? key : _diff);
        }
    }

    public void SetToggle(string val)
    {
        _diff = val;
        Array.ForEach(_choices, choice => choice.Toggle.SetWithoutNotify(choice.Key == val));
    }

    private void Launch(Q_PoiSim sim, string cg)
    {
        sim.PoiState.currentCgID = cg;
        var state = sim.CurrentGroupState!.mg!;
        (state.difficulty, state.status) = (_diff, (int)MG_States.ACTIVE);
        // Comes before the start because a score left from the last run would end the new game at
        // its first announcement.
        MockDatabase.Instance.Restart(sim.Key, cg);
        MG_Simulator.Instance!.StartMG(sim);
    }
}
