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

    public void Generate(string word)
    {
        var rings = word.Length / 2;
        _largestDiscWidth = positionTransform.Width;
        _tileSize = _largestDiscWidth / Math.Max(rings, 1) / 4;
        _parentDisc = disc.Instantiate(positionTransform).Size(_largestDiscWidth);
        _parentDisc.Require<CipherDisc>().Enabled = false;
        for (var k = 0; k < rings; k++)
        {
            SetUpLetters(CreateLetterTilesAroundPoint(CreateDisc(k)), word[k], word[^(k + 1)], char.IsDigit(word[0]) ? Digits : Letters);
        }

        if (word.Length % 2 == 1)
        {
            CreateMiddleDisc(rings, word[rings]);
        }

        // The other discs' pictures would lie hidden under this one.
        _discs[^1].ShowTexture();
        CreateSelectionZone();
        RandomlyRotateDiscs();
    }

    private static void SetUpLetters(List<CipherLetterTile> ring, char first, char last, string useable)
    {
        List<char> decoys = [.. useable.Except([first, last])];
        var half = ring.Count / 2;
        ring.ForEach(tile => tile.SetLetter(Rng.Pick(decoys)));
        ring[0].SetAsCorrectLetter(first);
        ring[half].SetAsCorrectLetter(last);

        // False flags: a right letter, but never with its partner opposite.
        for (var i = 0; i < ring.Count / 5; i++)
        {
            var place = Rng.Range(half + 1, ring.Count);
            ring[place].SetLetter(Rng.Pick([first, last]));
            ring[place - half].SetLetter(Rng.Pick(decoys));
        }
    }

    private CipherDisc CreateDisc(int k)
    {
        var made = disc.Instantiate(_parentDisc).Size(_largestDiscWidth - 3 * _tileSize * k).Require<CipherDisc>();
        made.SetTextureSize(k % 2 == 1 ? _largestDiscWidth / 2 : made.Node.Width);
        made.SetColour(k % 2 == 0 ? new Color(0.5f, 0.5f, 0.5f) : Color.White);
        _discs.Add(made);
        return made;
    }

    private List<CipherLetterTile> CreateLetterTilesAroundPoint(CipherDisc ring)
    {
        var radius = (ring.Node.Width - 1.5f * _tileSize) / 2;
        var count = (int)MathF.Ceiling(radius * MathF.PI / _tileSize) & ~1;
        ring.numberOfLetters = ring.Node.Require<RotateObj>().numberOfLetters = count;
        return [.. Enumerable.Range(0, count).Select(i => CreateTile(ring, radius, 360f * i / count))];
    }

    private void CreateMiddleDisc(int k, char letter)
    {
        var middle = CreateDisc(k);
        middle.SetTextureSize(_largestDiscWidth / 2);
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
        if (rings.Count > 0 && rings.TrueForAll(ring => MathF.Round(ring.Node.LocalRotation) % 180 == 0))
        {
            rings[0].Node.LocalRotation += 360f / rings[0].numberOfLetters;
        }
    }
}
