/*
 * Turns its tip definitions into the controller's records and hands them over, on a press or on
 * creation. Device preferences remember the automatic run.
 */
namespace FKW.Common;

/// <summary>Plays its tips when its button is pressed, and by itself the first time it appears in a game.</summary>
public sealed class FKW_TutorialTrigger(string _tutorialKey, Button _button, params TutorialDef[] _tutorials) : Component
{
    public bool _autoPlay { get; init; } = true;

    public void ShowTuts()
    {
        // With no tips the controller is not called, so a sequence that is already showing stays.
        if (_tutorials.Length > 0)
        {
            FKW_Logger.Log("Tutorial button calling FKW_TutorialController.Instance.LoadTutorials");
            FKW_TutorialController.Instance?.LoadTutorials(
                [.. _tutorials.Select(tip => new TutorialCollection(tip._rTrans, tip._title, tip._details))]);
        }
    }

    protected override void OnCreate()
    {
        FKW_Logger.Log("Tutorial trigger button start function");
        // Game 12 with the key "board" gives "12-board", so another game on the same device plays
        // the tips again.
        var combiKey = $"{AppRoot.Session.GameId}-{_tutorialKey}";
        _button.Clicked += ShowTuts;
        FKW_Logger.Log($"Tutorial button check prefs for key {combiKey}");
        if (_autoPlay && !Device.Preferences.HasKey(combiKey))
        {
            ShowTuts();
            // A press does not write this key; it is stored only with the automatic run.
            Device.Preferences.SetInt(combiKey, 1);
            Device.Preferences.Save();
        }
    }
}
