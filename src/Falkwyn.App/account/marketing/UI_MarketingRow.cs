namespace FKW.Common.UI;

/// <summary>A switch whose position is stored on the phone as soon as it moves.</summary>
public sealed class UI_MarketingRow(Label _txt, Toggle _switch) : Component
{
    public bool TogState => _switch.IsOn;

    public void Initialise(string text, string key)
    {
        _txt.Text = text;
        _switch.IsOn = Device.Preferences.GetInt(key) == 1;
        _switch.ValueChanged += Store;
        Store(TogState);

        void Store(bool on)
        {
            Device.Preferences.SetInt(key, on ? 1 : 0);
            Device.Preferences.Save();
        }
    }
}
