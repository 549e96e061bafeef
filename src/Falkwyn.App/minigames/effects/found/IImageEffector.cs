namespace FKW.MiniGames;

/// <summary>How a game shows that a picture has been found.</summary>
public interface IImageEffector
{
    void ApplyCompletedAnimation(Image image, bool completedEffectAfter);

    void ApplyCompletedEffect(Image image);

    void OnCorrectClick(Image image);

    void ChangeColour(Image image, Color colour);
}
