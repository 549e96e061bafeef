namespace FKW.Quest.UI;

/// <summary>The title of the challenge's tutorial.</summary>
public sealed class Q_ChalTutTitle() : ChallengeText(challenge => Loc.InLanguage(challenge.Puzzle.tutorial?.title));

/// <summary>The text of the challenge's tutorial.</summary>
public sealed class Q_ChalTutCopy() : ChallengeText(challenge => Loc.InLanguage(challenge.Puzzle.tutorial?.txt));

/// <summary>The picture that the mini-game brings for its tutorial.</summary>
public sealed class Q_ChalTutImage(AsyncImageLoader _async) : Component
{
    protected override void OnCreate()
    {
        Q_MG_FactoryWrapper.OnMgIdentified.Follow(this, OnMgLoaded);
        Q_MG_FactoryWrapper.OnMgLoaded.Follow(this, OnMgLoaded);
    }

    private void OnMgLoaded(FKW_MiniGameBase mg)
    {
        FKW_Logger.Log("Tut image trying to load image from MG");
        if (mg.TutorialImage is { } picture)
        {
            ErrorGuard.Run("Error loading challenge tutorial image", () => _async.LoadImage(null, picture));
        }
    }
}
