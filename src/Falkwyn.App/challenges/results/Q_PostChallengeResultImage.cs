/*
 * Turns the challenge's status into a text and a picture on each refresh. Only a win or a failure
 * goes through Announce, which adds the colour and sound before the shared Show. Without a
 * challenge, or at a status not listed, the display stays as it was.
 */
namespace FKW.Quest.UI;

/// <summary>The picture, the words and the sound of the team's result.</summary>
public sealed class Q_PostChallengeResultImage(Image _resultImage, Label _resultString, Graphic _resultColourImage) : Q_ChalViewBaseClass
{
    public required Sprite? _pending { get; init; }

    public required Sprite? _loose { get; init; }

    public required Sprite? _success { get; init; }

    public required Color winColour { get; init; }

    public required Color loseColour { get; init; }

    /// <summary>
    /// A text key and not the words themselves: Show looks it up through Loc.Text.
    /// </summary>
    public string winStringRef { get; init; } = "Ref_1022_chal_win";

    public string loseStringRef { get; init; } = "Ref_1023_chal_fail";

    public override void ConfigureUI()
    {
        switch (Current?.Status)
        {
            case MG_States.ACTIVE:
                Show("Ref_1021_chal_pending", _pending);
                break;
            case MG_States.WIN:
                Announce(winStringRef, _success, winColour, AudioGroup.POSITIVE);
                break;
            case MG_States.FAIL:
                Announce(loseStringRef, _loose, loseColour, AudioGroup.NEGATIVE);
                break;
            // Borrows the pending picture, plays no sound and leaves the colour as last set.
            case MG_States.DONE:
                Show("Ref_1034_chal_completed", _pending);
                break;
        }
    }

    private void Announce(string text, Sprite? picture, Color colour, AudioGroup sound)
    {
        FKW_Tools.PlaySoundTrigger(Node, sound);
        _resultColourImage.Color = colour;
        Show(text, picture);
    }

    private void Show(string text, Sprite? picture) => (_resultString.Text, _resultImage.Sprite) = (Loc.Text(text), picture);
}
