namespace FKW.Quest.UI;

/// <summary>The button that shows and hides the amenities' markers. The choice holds for the whole run.</summary>
public sealed class Q_AmeinitiesToggle(Image _img, Sprite? _togOn, Sprite? _togOff) : Component
{
    public static bool AmeinitiesToggle => World.Use<Choice>().IsOn;

    public void ConfigureUI() => _img.Sprite = AmeinitiesToggle ? _togOn : _togOff;

    protected override void OnStart()
    {
        ConfigureUI();
        Node.Require<Button>().Clicked += Flip;
    }

    private void Flip()
    {
        World.Use<Choice>().IsOn = !AmeinitiesToggle;
        ConfigureUI();
        Game.Bus.InvokeAmenitiesToggled();
    }

    private sealed class Choice : WorldSystem
    {
        public bool IsOn { get; set; } = true;
    }
}
