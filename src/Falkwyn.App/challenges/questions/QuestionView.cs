/*
 * Builds the question's layout in Template, which hands back the view, and fills it in Show from
 * one difficulty's data. Show sets text, picture and visibility together, so a repeated call
 * leaves nothing of the previous question.
 */
using static FKW.MiniGames.GameKit;

namespace FKW.MiniGames.Questions;

/// <summary>A question, under its picture if it has one.</summary>
public sealed class QuestionView(Image _image, Sprite? _defaultImage, Label _puzzleQuestionTxt) : Component
{
    public static Node Template(out QuestionView view, float pictureHeight) =>
        Column(Kit.Gap,
            Photo(out var image, Kit.CardRadius).Height(pictureHeight).Named("question-picture"),
            Kit.Text(out var text, "", 20, FontWeight.SemiBold).CenterText().MaxLines(4).ShrinkToFit(14).AtMost(height: 112))
        .Pad((0, Kit.SmallGap, 0, 0)).With(out view, new QuestionView(image, Art("questions/unknown"), text));

    /// <param name="owner">Holds the picture in the sprite cache.</param>
    public void Show(QuestionData question, Node owner)
    {
        var hasPicture = question.ImagePath.Length > 0;
        _puzzleQuestionTxt.Text = question.QuestionText;
        _image.Node.SetActive(hasPicture);
        // An empty path hides the picture above. A path that yields no sprite still shows the
        // default one.
        _image.Sprite = (hasPicture ? FKW_Tools.GetLocalSprite(question.ImagePath, owner) : null) ?? _defaultImage;
    }
}
