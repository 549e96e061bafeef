/*
 * Lays out nested rings from the answer, measured in units of one tile size. Generate fixes the
 * sizes, adds the backing disc, the rings and any middle disc, then colours, adds the window and
 * turns the rings. Each step relies on the lists filled by the ones before: _discs runs from the
 * outside in, and cipherLetterTiles gathers the tiles of all discs. The word needs at least one
 * character.
 */
namespace FKW.MiniGames.Anagram;

/// <summary>
/// Builds the wheel, as wide as <paramref name="positionTransform"/>. Each ring, from the outside in, carries one character from the
/// answer's start and, opposite it, one from its end; the middle character of an odd answer gets a disc of its own.
/// </summary>
public sealed class CipherCreator(Node positionTransform, Template disc, Template letterTile, Template selectionZone) : Component
{
    private const string Digits = "123456789";
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    private readonly List<CipherDisc> _discs = [];
    private Node _parentDisc = null!;
    private float _largestDiscWidth;
    private float _tileSize;

    public List<CipherLetterTile> cipherLetterTiles { get; } = [];

    public static int NumberOfDiscs(string word) => word.Length / 2;

    /// <summary>
    /// Six letters on a wheel 412 wide make 3 rings and a tile of 412 / 3 / 4, about 34.3. The
    /// minimum of 1 avoids a division by zero for a single letter.
    /// </summary>
    public float CalcTileSize(string word) => positionTransform.Width / Math.Max(NumberOfDiscs(word), 1) / 4;

    public void Generate(string word)
    {
        (_largestDiscWidth, _tileSize) = (positionTransform.Width, CalcTileSize(word));
        CreateParentDisc();
        CreateDiscs(word);
        if (word.Length % 2 == 1)
        {
            // After the rings the count is half the length, rounded down, which is also the middle
            // index: "ABCDE" has 2 rings and word[2] is C.
            CreateMiddleDisc(_discs.Count, word[_discs.Count]);
        }

        ColourDiscs();
        CreateSelectionZone();
        RandomlyRotateDiscs();
    }

    /// <summary>
    /// The first character decides for the whole word whether decoys are digits or letters.
    /// </summary>
    private static string CreateUseableCharList(string word) => char.IsDigit(word[0]) ? Digits : Letters;

    /// <summary>
    /// For "PLANET", ring 0 gets P and T, ring 1 L and E, ring 2 A and N.
    /// </summary>
    private static char[] GetCorrectLetters(string word, int ring) => [word[ring], word[^(ring + 1)]];

    /// <summary>
    /// The order matters: decoys fill the whole ring, then the right letters overwrite two of them,
    /// and the false flags come last in places that leave those two alone.
    /// </summary>
    private static void SetUpLetters(List<CipherLetterTile> ring, char[] correct, string useable)
    {
        List<char> decoys = [.. useable.Except(correct)];
        FillAllLetters(ring, decoys);
        SetCorrectLetters(ring, correct);
        SetFalseFlagsLetters(ring, correct, decoys);
    }

    private static void FillAllLetters(List<CipherLetterTile> ring, List<char> decoys) =>
        ring.ForEach(tile => tile.SetLetter(Rng.Pick(decoys)));

    private static void SetCorrectLetters(List<CipherLetterTile> ring, char[] correct)
    {
        // Index 0 lies at the bottom and half the count at the top, so the word's start is read
        // below its end.
        ring[0].SetAsCorrectLetter(correct[0]);
        ring[ring.Count / 2].SetAsCorrectLetter(correct[1]);
    }

    // A right letter, but never with its partner opposite.
    private static void SetFalseFlagsLetters(List<CipherLetterTile> ring, char[] correct, List<char> decoys)
    {
        var half = ring.Count / 2;
        for (var i = 0; i < ring.Count / 5; i++)
        {
            // In a ring of 12 there are two rounds, with places from 7 to 11 and opposites from 1
            // to 5, so the right tiles at 0 and 6 are never overwritten. SetLetter does not mark a
            // tile as correct, so the check passes over these.
            var place = Rng.Range(half + 1, ring.Count);
            ring[place].SetLetter(Rng.Pick(correct));
            ring[place - half].SetLetter(Rng.Pick(decoys));
        }
    }

    private void CreateParentDisc()
    {
        _parentDisc = disc.Instantiate(positionTransform).Size(_largestDiscWidth);
        // Only a backdrop and parent for the rest; it stays out of _discs, so it is neither
        // coloured nor turned with them.
        _parentDisc.Require<CipherDisc>().Enabled = false;
    }

    private void CreateDiscs(string word)
    {
        for (var k = 0; k < NumberOfDiscs(word); k++)
        {
            SetUpLetters(CreateLetterTilesAroundPoint(CreateDisc(k)), GetCorrectLetters(word, k), CreateUseableCharList(word));
        }
    }

    private void ColourDiscs()
    {
        foreach (var (k, each) in _discs.Index())
        {
            each.SetColour(k % 2 == 0 ? new Color(0.5f, 0.5f, 0.5f) : Color.White);
        }

        // The other discs' pictures would lie hidden under this one.
        _discs[^1].ShowTexture();
    }

    // An even number, so that every letter has one opposite.
    private int CalculateNumberOfTiles(float radius) => (int)MathF.Ceiling(radius * MathF.PI / _tileSize) & ~1;

    private CipherDisc CreateDisc(int k)
    {
        // Each ring is 3 tile sizes narrower than the last, which leaves a band 1.5 tiles wide on
        // either side.
        var made = disc.Instantiate(_parentDisc).Size(_largestDiscWidth - 3 * _tileSize * k).Require<CipherDisc>();
        made.SetTextureSize(k % 2 == 1 ? _largestDiscWidth / 2 : made.Node.Width);
        _discs.Add(made);
        return made;
    }

    private List<CipherLetterTile> CreateLetterTilesAroundPoint(CipherDisc ring)
    {
        var radius = (ring.Node.Width - 1.5f * _tileSize) / 2;
        // With a width of 412 and a tile of 34.3, the outer radius is 180.25 and the quotient 16.5
        // is rounded up to 17, then down to the even 16.
        var count = CalculateNumberOfTiles(radius);
        ring.Node.GetAll<Dial>().ForEach(dial => dial.SetNumberOfLetters(count));
        return [.. Enumerable.Range(0, count).Select(i => CreateTile(ring, radius, 360f * i / count))];
    }

    private void CreateMiddleDisc(int k, char letter)
    {
        var middle = CreateDisc(k);
        middle.SetTextureSize(_largestDiscWidth / 2);
        // A single letter at the centre is right at any time, so there is nothing to turn.
        middle.Node.Require<RotateObj>().Enabled = false;
        CreateTile(middle, 0, 0).SetAsCorrectLetter(letter);
    }

    private CipherLetterTile CreateTile(CipherDisc owner, float radius, float degreesFromBottom)
    {
        var place = MathEx.Direction(degreesFromBottom - 90) * radius;
        var tile = letterTile.Instantiate(owner.Node).Size(_tileSize).At(place.X, place.Y).Turned(degreesFromBottom + 180);
        cipherLetterTiles.Add(tile.Require<CipherLetterTile>());
        return cipherLetterTiles[^1];
    }

    private void CreateSelectionZone()
    {
        // A child of the backing disc, not of a ring, so the window stays put while rings turn.
        var zone = selectionZone.Instantiate(_parentDisc).Size(_largestDiscWidth / 13, _largestDiscWidth).Require<CipherSelectionZone>();
        zone.ResizeCollider();
        zone.FrameTiles(_tileSize);
    }

    private void RandomlyRotateDiscs()
    {
        foreach (var turned in _discs)
        {
            turned.Node.LocalRotation = Rng.Range(0, 360);
            turned.SnapToAngle(0);
        }

        // A short answer would often be dealt solved.
        List<CipherDisc> rings = _discs.FindAll(ring => ring.numberOfLetters > 0);
        // Half a turn counts too, because the ring's two right letters then still stand in the
        // window, only swapped. The middle disc gets no letter count, which keeps it out of this
        // test.
        if (rings.Count > 0 && rings.TrueForAll(ring => MathF.Round(ring.Node.LocalRotation) % 180 == 0))
        {
            // One letter step on the outermost ring is enough to break the solution: 22.5 degrees
            // with 16 letters.
            rings[0].Node.LocalRotation += 360f / rings[0].numberOfLetters;
        }
    }
}
