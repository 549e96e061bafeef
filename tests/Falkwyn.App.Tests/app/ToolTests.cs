/*
 * Tests the helper functions in FKW_Tools: rules for entries, cleaning of strings, error texts,
 * picture operations and QR codes. Pictures are small and numbered by Numbered, so that Reds shows
 * as plain numbers where each pixel went.
 */
using ZXing;

namespace Falkwyn.App.Tests;

public class ToolTests : AppTest
{
    [Fact]
    public void Entries_are_judged_and_cleaned()
    {
        // Pairs mark the limits: "Abcdefg1" has eight characters and passes, "Abcdef1" has seven
        // and fails. Spaces may stand inside but not at the end, and a capital is required.
        Judge(
            text => FKW_Tools.IsPasswordValid(text, useRules: true),
            ["Abcdefg1", "Ab1 cdefg", "Abcd efg1", "Blue sky 42", "Blue42 sky"],
            ["abcdefg1", "Abcdef1", "Abcdefg1 ", "blue sky 42", "Blue sky 42 ", "Blue sky\n", null]);
        Judge(FKW_Tools.IsTeamNameValid, ["a1B2c"], ["ab1", "   ", null]);
        Judge(FKW_Tools.IsEmailValid, ["ann@example.org"], [" ann@example.org", "Ann <ann@example.org>", "ann", "", null]);
        Assert.Equal("/a", FKW_Tools.StripLeadingSlash("//a"));
        Assert.Equal("a_b.c1", FKW_Tools.RemoveSpecialCharacters(" a_b-. c1! "));
        Assert.Equal("a_b. c1", FKW_Tools.RemoveOnlySpecialCharacters(" a_b-. c1! "));
        Assert.Equal("Joining didn't work. We couldn't find what you asked for.", FKW_Tools.ParseFunctionError("not-found", "Joining"));
        // Error codes are matched by case, so "Not-Found" gets the general text.
        Assert.EndsWith(Loc.Text("Ref_0051_func_errors"), FKW_Tools.ParseFunctionError("Not-Found", "Joining"));

        static void Judge(Func<string?, bool> rule, string[] valid, string?[] invalid) =>
            Assert.Equal(valid, valid.Concat(invalid).Where(rule));
    }

    [Fact]
    public void Textures_are_turned_cropped_and_resampled()
    {
        // The rows are 0 10 20 30 and 40 50 60 70.
        var source = Numbered(4, 2);

        Assert.Equal([40, 0, 50, 10, 60, 20, 70, 30], Reds(FKW_Tools.Orientate(source, 90)));
        Assert.Equal([30, 70, 20, 60, 10, 50, 0, 40], Reds(FKW_Tools.Orientate(source, -90)));
        // A square target keeps the two middle columns, 10 20 and 50 60. At 4 by 4 these are
        // sampled in half steps: 10 15 20 25, then 30 35, halfway to the second row.
        Assert.Equal([10, 20, 50, 60], Reds(FKW_Tools.ResampleAndCrop(source, 2, 2)));
        Assert.Equal([10, 15, 20, 25, 30, 35], Reds(FKW_Tools.ResampleAndCrop(source, 4, 4))[..6]);
    }

    [Fact]
    public void The_part_of_a_picture_under_a_mask_is_transparent_past_the_upper_edges()
    {
        Image image = null!;
        // The picture shows 4 by 2 pixels on 400 by 200, so the mask covers 2 by 1 of them. Its
        // lower left corner lies about 3.1 pixels across and 1.1 up, which is the pixel worth 70.
        // The next column is past the edge and comes out transparent.
        var mask = new Node().Size(201, 101).At(210, 60);
        Show(() => Group(Picture(out image).Size(400, 200), mask).Fill());

        var cut = FKW_Tools.GetTextureIntersection(image, Numbered(4, 2), mask)!;

        Assert.Equal([new Color32(70, 0, 0), default], cut.GetPixels());
    }

    [Fact]
    public void A_generated_QR_code_reads_back()
    {
        var code = FKW_Tools.GenerateQR("TEAM42");
        // Textures begin with the lowest row and the reader with the top one, hence 255 - i / 256.
        var grey = Enumerable.Range(0, 256 * 256).Select(i => code.GetPixel32(i % 256, 255 - i / 256).R).ToArray();

        Assert.Equal("TEAM42", new BarcodeReaderGeneric().Decode(grey, 256, 256, RGBLuminanceSource.BitmapFormat.Gray8).Text);
    }

    private static Texture Numbered(int width, int height)
    {
        var texture = new Texture(width, height);
        // Values stay distinct up to 26 pixels; after 250 the byte would wrap round.
        texture.SetPixels([.. Enumerable.Range(0, width * height).Select(i => new Color32((byte)(i * 10), 0, 0))]);
        return texture;
    }

    private static int[] Reds(Texture texture) => [.. texture.GetPixels().Select(pixel => (int)pixel.R)];
}
