namespace FKW.MiniGames;

/// <summary>Flashes its graphic on each mistake of the games above it or, if there are none, of those on the fallback node.</summary>
public sealed class IncorrectFlash(Node? fallback = null, float alphaValue = 0.5f) : Effect
{
    private Tween? _flash;

    protected override void OnCreate()
    {
        List<IFlashOnIncorrect> sources = [];
        for (var node = Node; node is not null; node = node.Parent)
        {
            sources.AddRange(node.GetAll<IFlashOnIncorrect>());
        }

        if (sources.Count == 0)
        {
            sources = fallback?.GetAll<IFlashOnIncorrect>() ?? [];
        }

        if (sources.Count == 0)
        {
            FKW_Logger.Log("Incorrect Flash needs an iFlashOnIncorrect in a parent object");
        }

        sources.ForEach(source => source.OnMistake += Flash);
        WhenDestroyed(() => sources.ForEach(source => source.OnMistake -= Flash));
    }

    private void Flash()
    {
        if (_flash is not { IsPlaying: true })
        {
            _flash = OwnGraphic.TweenFade(alphaValue, 0.2f).ThereAndBack();
        }
    }
}
