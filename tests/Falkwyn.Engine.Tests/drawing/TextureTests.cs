/*
 * Checks that texture pixels come through encoding, decoding, painting and shrinking with exactly
 * the expected values, and that they are not held in memory twice without need. Texture rows count
 * up from the bottom while Skia's count down from the top, so row r of a texture h high is Skia's
 * row h - 1 - r. Some tests build two equal textures and use them in a different order, because
 * reading pixels and taking a snapshot affect what a texture holds. The last tests cover the
 * raster cache, whose budget counts four bytes a pixel.
 */
using SkiaSharp;

namespace Falkwyn.Engine.Tests;

public class TextureTests
{
    /// <summary>
    /// A colour under alpha 1 would be lost if it were stored multiplied by its alpha, so the
    /// second pixel catches such a step on the way to the file or back. Floats are scaled by 255:
    /// 0.99 gives 252.45, held as 252, and 0.2 gives 51.
    /// </summary>
    [Fact]
    public void Faint_pixels_survive_a_png_exactly_and_row_zero_is_the_files_last()
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(0, 0, new Color(0.99f, 1, 1, 0.2f));
        texture.SetPixel(2, 1, new Color32(10, 200, 30, 1));

        var file = texture.EncodePng();

        Assert.Equal(new Color32(252, 255, 255, 51), texture.GetPixel32(0, 0));
        Assert.Equal(texture.GetPixels(), Texture.Decode(file)!.GetPixels());
        using var decoded = SKBitmap.Decode(file);
        // The texture is 2 high, so its row 0 is row 1 of the decoded file.
        Assert.Equal(51, decoded.GetPixel(0, 1).Alpha);
    }

    [Fact]
    public void An_opaque_photo_decodes_into_no_array_of_ours_and_reads_back_exactly()
    {
        var photo = new Texture(1000, 600);
        for (var i = 0; i < photo.Pixels.Length; i++)
        {
            // Alpha 255 throughout makes the picture opaque. The casts wrap, so red starts again
            // at 0 on pixel 256.
            photo.Pixels[i] = new Color32((byte)i, (byte)(i / 1000), (byte)(i / 600000 * 255), 255);
        }

        var file = photo.EncodePng();
        // Decodes once unmeasured, so that what only a first call allocates is not counted below.
        Texture.Decode(file);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var decoded = Texture.Decode(file)!;
        // The picture's 600,000 pixels take 2.4 MB at four bytes each, so a managed copy would
        // break this limit. The counter leaves out native memory, and GetPixels waits until after
        // the measurement.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000);
        Assert.Equal(photo.GetPixels(), decoded.GetPixels());
    }

    /// <summary>
    /// The file is 7 by 5 and is wanted at 2 by 2. Squares of 2 by 2 pixels still leave enough, and
    /// the odd column and row get part squares of their own, so the result is 4 by 3 (7 / 2 and 5 /
    /// 2 rounded up).
    /// </summary>
    [Theory]
    [InlineData("png", SKColorType.Rgba8888)]
    [InlineData("png", SKColorType.Gray8)]
    [InlineData("png", SKColorType.Rgba16161616)]
    [InlineData("bmp", SKColorType.Rgba8888)]
    public void A_picture_decoded_for_a_smaller_drawing_averages_squares_and_the_part_squares_at_its_edges(string kind, SKColorType samples)
    {
        // White at the file's top right and bottom left corners.
        using var picture = new SKBitmap(new SKImageInfo(7, 5, samples, SKAlphaType.Opaque));
        picture.Erase(SKColors.Black);
        picture.SetPixel(6, 0, SKColors.White);
        picture.SetPixel(0, 4, SKColors.White);
        var file = kind == "bmp" ? Bitmap(picture) : picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();

        var shrunk = Texture.Decode(file, 2, 2)!;

        // Each white corner shares its part square with one black pixel, as (6, 0) does with (6,
        // 1), and 255 / 2 is held as 127. Averaging over a full four pixels would give 63 instead.
        var (grey, black) = (new Color32(127, 127, 127), new Color32(0, 0, 0));
        Assert.Equal((4, 3), (shrunk.Width, shrunk.Height));
        Assert.Equal((grey, grey, black), (shrunk.GetPixel32(3, 2), shrunk.GetPixel32(0, 0), shrunk.GetPixel32(1, 1)));
        // For 4 by 3 the ratios 7 / 4 and 5 / 3 are below 2, so the picture is not shrunk.
        var whole = Texture.Decode(file, 4, 3)!;
        Assert.Equal((7, 5), (whole.Width, whole.Height));

        // Read from its file a piece at a time, the same; cut short, nothing.
        var path = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.{kind}");
        try
        {
            File.WriteAllBytes(path, file);
            Assert.Equal(shrunk.GetPixels(), Texture.Decode(path, 2, 2)!.GetPixels());
            // Losing 30 bytes cuts into the picture data of both kinds; in the bitmap that is more
            // than one row of 24 bytes. A partly read picture must come back as null and not as a
            // half-filled texture.
            File.WriteAllBytes(path, file[..^30]);
            Assert.Null(Texture.Decode(path, 2, 2));
        }
        finally
        {
            File.Delete(path);
        }
    }

    // The usual bitmap file: 24 bits a pixel, its bottom row first.
    private static byte[] Bitmap(SKBitmap picture)
    {
        // Bitmap rows are padded to a multiple of four bytes: 7 pixels take 21 bytes, rounded up
        // to 24.
        var stride = ((picture.Width * 3) + 3) / 4 * 4;
        var file = new byte[54 + (stride * picture.Height)];
        // The writer fills the array in place, and only its first 30 bytes. The rest of the
        // 54-byte header stays zero, which in this format means no compression.
        using (var header = new BinaryWriter(new MemoryStream(file)))
        {
            header.Write("BM"u8);
            header.Write(file.Length);
            header.Write(0);
            header.Write(54);
            header.Write(40);
            header.Write(picture.Width);
            header.Write(picture.Height);
            header.Write((short)1);
            header.Write((short)24);
        }

        // Walks the picture upwards while the file position moves forwards, since a positive
        // height in the header means bottom row first. Samples go in as blue, green, red.
        for (var (y, at) = (picture.Height - 1, 54); y >= 0; (y, at) = (y - 1, at + stride))
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.GetPixel(x, y);
                (file[at + (x * 3)], file[at + (x * 3) + 1], file[at + (x * 3) + 2]) = (pixel.Blue, pixel.Green, pixel.Red);
            }
        }

        return file;
    }

    [Fact]
    public void Writes_outside_are_dropped_and_reads_outside_give_the_edge()
    {
        var texture = new Texture(2, 2);
        texture.SetPixel(1, 0, Color.White);
        var before = texture.GetPixels();

        // With a plain y * 2 + x index, (2, 0) would land on (0, 1) and (-1, 1) on the white pixel
        // at (1, 0), so both axes need their own range check.
        foreach (var (x, y) in new[] { (2, 0), (-1, 1), (0, 2), (0, -1) })
        {
            texture.SetPixel(x, y, Color.Black);
        }

        Assert.Equal(before, texture.GetPixels());
        // Each coordinate is clamped by itself: (9, -9) becomes (1, 0), the white pixel.
        Assert.Equal(Color.White, texture.GetPixel(9, -9));
    }

    [Theory]
    [InlineData(255)]
    [InlineData(0)]
    public void A_painting_reads_the_same_from_the_bottom_row_before_and_after_it_is_drawn(byte cornerAlpha)
    {
        var (corner, rest) = (new SKColor(200, 100, 50, cornerAlpha), new SKColor(10, 20, 30));
        Texture Paint() => Texture.Paint(3, 2, canvas =>
        {
            canvas.Clear(rest);
            // Src replaces what is there instead of blending, so alpha 0 really clears the corner.
            using var paint = new SKPaint { Color = corner, BlendMode = SKBlendMode.Src };
            canvas.DrawRect(SKRect.Create(0, 0, 1, 1), paint);
        });

        var read = Paint();
        var drawn = Paint();
        // Taking the snapshot before the first read puts this painting through the other order;
        // its pixels must still equal those of the one that was only read.
        using var shown = SKBitmap.FromImage(drawn.Snapshot);
        drawn.Filter = FilterMode.Point;

        // A fully transparent pixel reads back with its colour gone, as four zeros.
        Color32 expected = cornerAlpha == 0 ? default : new(200, 100, 50);
        Assert.Equal(expected, read.GetPixel32(0, 1));
        Assert.Equal(new Color32(10, 20, 30), read.GetPixel32(2, 0));
        Assert.Equal(read.GetPixels(), drawn.GetPixels());
        Assert.Equal(cornerAlpha == 0 ? new SKColor(0, 0, 0, 0) : corner, shown.GetPixel(0, 0));
        Assert.Equal(rest, shown.GetPixel(2, 1));

        // Destroying a painting must also work when it was neither read nor drawn.
        var unread = Paint();
        unread.Destroy();
        Assert.True(unread.IsDestroyed);
    }

    /// <summary>
    /// The rectangle covers canvas rows 0 to 2 of 4, which are texture rows 1 to 3, so over a clear
    /// backdrop the ink is (1, 1) with size 2 by 3. A backdrop with some alpha is ink itself and
    /// gives the full 6 by 4.
    /// </summary>
    [Theory]
    [InlineData(255)]
    [InlineData(128)]
    [InlineData(0)]
    public void A_painting_is_held_once_while_it_is_only_shown_and_finds_its_ink_the_same_before_it_is_read(byte backdropAlpha)
    {
        Texture Paint() => Texture.Paint(6, 4, canvas =>
        {
            canvas.Clear(new SKColor(10, 20, 30, backdropAlpha));
            using var paint = new SKPaint { Color = new SKColor(200, 100, 50, 90), BlendMode = SKBlendMode.Src };
            canvas.DrawRect(SKRect.Create(1, 0, 2, 3), paint);
        });

        var shown = Paint();
        _ = shown.Snapshot;
        // Asking for the ink must not make the texture hold its pixels; reading a single pixel, as
        // below, does.
        var unreadInk = shown.InkBounds;
        Assert.False(shown.HoldsPixels);

        var read = Paint();
        Assert.Equal(90, read.GetPixel32(1, 3).A);
        Assert.True(read.HoldsPixels);
        Assert.Equal(read.InkBounds, unreadInk);
        Assert.Equal(backdropAlpha == 0 ? new Rect(1, 1, 2, 3) : new Rect(0, 0, 6, 4), unreadInk);
    }

    [Fact]
    public void Loading_takes_the_size_of_a_good_file_and_a_bad_one_changes_nothing()
    {
        var jpeg = Texture.Paint(64, 48, canvas => canvas.Clear(SKColors.Red)).EncodeJpeg();
        var texture = new Texture(2, 2);

        Assert.All([[], [1, 2, 3], jpeg[..^20]], (byte[] bad) => Assert.False(texture.Load(bad)));
        Assert.Equal(new Vector2(2, 2), texture.Size);

        Assert.True(texture.Load(jpeg));
        Assert.Equal(new Vector2(64, 48), texture.Size);
        // JPEG is lossy, so red is only near 255.
        Assert.InRange(texture.GetPixel32(30, 30).R, 250, 255);
    }

    /// <summary>
    /// An opaque decoded picture needs no pixels of its own once it has a snapshot, but one with
    /// alpha 254 keeps them, and so does one that was written to. Reading and writing must work the
    /// same either way.
    /// </summary>
    [Theory]
    [InlineData(255, false)]
    [InlineData(254, true)]
    public void A_decoded_opaque_picture_is_held_once_it_is_shown_and_reads_back_exactly(byte alpha, bool isHeldTwice)
    {
        var painted = new Texture(5, 3);
        painted.Fill(new Color32(0, 0, 0, alpha));
        painted.SetPixel(1, 2, new Color32(250, 3, 77, alpha));
        var decoded = Texture.Decode(painted.EncodePng())!;
        var written = Texture.Decode(painted.EncodePng())!;
        written.SetPixel(0, 0, new Color32(9, 9, 9, 255));

        _ = decoded.Snapshot;
        _ = written.Snapshot;

        Assert.Equal(isHeldTwice, decoded.HoldsPixels);
        Assert.True(written.HoldsPixels);
        Assert.Equal(painted.GetPixels(), decoded.GetPixels());
        decoded.SetPixel(4, 0, new Color32(1, 2, 3, 255));
        Assert.Equal(new Color32(1, 2, 3, 255), decoded.GetPixel32(4, 0));
        Assert.Equal(new Color32(250, 3, 77, alpha), decoded.GetPixel32(1, 2));
    }

    /// <summary>
    /// The 5 by 5 raster takes 100 bytes and would fit the budget beside the 400 already there, so
    /// its absence afterwards is due to Once and not to a lack of room.
    /// </summary>
    [Fact]
    public void Pixels_that_only_a_drawing_made_once_asked_for_are_not_kept()
    {
        using var art = RedArt();
        var cache = new RasterCache(budgetBytes: 1000);
        var kept = cache.Get(art, new SKSizeI(10, 10));

        cache.Once(() =>
        {
            Assert.Same(kept, cache.Get(art, new SKSizeI(10, 10)));
            Assert.Equal(SKColors.Red, cache.Get(art, new SKSizeI(5, 5)).PeekPixels().GetPixelColor(2, 2));
        });

        Assert.Equal(400, cache.Bytes);
        Assert.Same(kept, cache.Get(art, new SKSizeI(10, 10)));
    }

    [Fact]
    public void The_raster_cache_keeps_to_its_budget_by_dropping_what_was_used_longest_ago()
    {
        using var art = RedArt();
        var cache = new RasterCache(budgetBytes: 1000);
        var used = cache.Get(art, new SKSizeI(10, 10));
        var forgotten = cache.Get(art, new SKSizeI(10, 11));
        // Asking again makes the older raster the more recently used one.
        cache.Get(art, new SKSizeI(10, 10));

        // The three would take 400 + 440 + 480 = 1320 bytes, so the 440 used longest ago goes and
        // 880 remain.
        cache.Get(art, new SKSizeI(10, 12));

        Assert.Equal(880, cache.Bytes);
        // This has to be asked first: making the 10 by 11 raster again goes over the budget and
        // would drop this one as the longest unused.
        Assert.Same(used, cache.Get(art, new SKSizeI(10, 10)));
        Assert.NotSame(forgotten, cache.Get(art, new SKSizeI(10, 11)));
    }

    /// <summary>
    /// The caller owns the picture and disposes it.
    /// </summary>
    private static SKPicture RedArt()
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(10, 10)).Clear(SKColors.Red);
        return recorder.EndRecording();
    }
}
