/*
 * Keeps a button's look in step with the AR session and starts AR when pressed. Subclasses supply
 * the look in ConfigureUI, which runs on enabling and on each state change, and the model in
 * ChooseModel.
 */
namespace FKW.Quest.UI;

/// <summary>A button that follows the AR session's state, and on a press picks a model and launches.</summary>
public abstract class ArButton : UI_Button
{
    protected static ArSessionState State => ArSystem.Current.State;

    protected Graphic _btnBack => Node.Require<Graphic>();

    protected abstract void ConfigureUI();

    protected abstract void ChooseModel(Q_AR_Args args);

    protected override void OnCreate()
    {
        // Held in a local so that the handler is removed from the same object it was added to.
        var system = ArSystem.Current;
        system.StateChanged += OnArState;
        WhenDestroyed(() => system.StateChanged -= OnArState);
        Button.Clicked += Launch;
    }

    protected override void OnEnable() => ConfigureUI();

    private void OnArState(ArSessionState _) => ErrorGuard.Run($"{GetType().Name} thre error on OnArState", ConfigureUI);

    private void Launch()
    {
        // The model goes into the shared AR_Args before the launch routine starts; without a
        // manager, nothing launches.
        ChooseModel(Game.Con.AR_Args);
        FKW_Logger.Log($"AR button in {State} state");
        Q_AR_Manager.Instance?.ArLaunchRoutine();
    }
}
