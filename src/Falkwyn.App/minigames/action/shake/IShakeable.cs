namespace FKW.MiniGames.Shake;

/// <summary>Something that shows when the phone is being shaken.</summary>
public interface IShakeable
{
    void SetShaking(bool shake);
}
