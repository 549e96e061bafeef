namespace FKW.MiniGames.Jigsaw;

/// <summary>Paints the cut pattern of a grid of pieces with round tabs, and lists a point inside each piece.</summary>
/// <param name="circleDividerAmount">Divides the shorter side of a cell to give the diameter of a tab.</param>
public sealed class GenerateJigsaw(int circleDividerAmount = 3) : Component
{
    private float _heightSliceInterval;
    private int _columns;
    private int _rows;

    /// <summary>The side of a cut to which a tab bulges.</summary>
    public enum Direction
    {
        Up,
        Down,
        Left,
        Right,
    }

    public Texture tex { get; private set; } = null!;

    /// <summary>The width of a column, in pixels of the pattern.</summary>
    public float widthSliceInterval { get; private set; }

    /// <summary>The middle of every cell, column by column from the bottom left.</summary>
    public List<Vector2> middlePoints { get; private set; } = [];

    public static Direction ReturnRandomDirection(Direction dir1, Direction dir2) => Rng.Range(0, 2) == 1 ? dir2 : dir1;

    public void Generate(Image image, int numberOfPieces, int textureMultiplier)
    {
        tex = CutPattern.Blank((int)image.Node.Width * textureMultiplier, (int)image.Node.Height * textureMultiplier);
        CalculateSlicesPerEdge(numberOfPieces);
        GenerateTexture();
        GenerateCircles();
        CalculateMiddlePoints();
    }

    public float CalculateCircleDiameter() => MathF.Min(widthSliceInterval, _heightSliceInterval) / circleDividerAmount;

    /// <summary>Draws half a circle's outline, a pixel wider on each side than the gap it bridges.</summary>
    public void DrawSemiCircle(Vector2 position, Direction direction)
    {
        var radius = CalculateCircleDiameter() / 2 + 1;
        var (reach, error) = ((int)radius, -radius);
        for (var i = 0; i <= MathF.Ceiling(radius / MathF.Sqrt(2)); i++)
        {
            Plot(i, reach);
            Plot(-i, reach);
            Plot(reach, i);
            Plot(-reach, i);
            error += 2 * i + 1;
            if (error > 0)
            {
                error += 2 - 2 * reach;
                reach--;
            }
        }

        void Plot(int along, int outwards)
        {
            var (x, y) = direction switch
            {
                Direction.Up => (along, outwards),
                Direction.Down => (along, -outwards),
                Direction.Left => (-outwards, along),
                _ => (outwards, along),
            };
            tex.SetPixel((int)position.X + x, (int)position.Y + y, Color.Black);
        }
    }

    // The columns follow from the cuts between the rows, not from the rows: a square asked for 16 pieces gives 12.
    private void CalculateSlicesPerEdge(int numberOfPieces)
    {
        var aspect = (float)tex.Width / tex.Height;
        _rows = (int)MathF.Ceiling(MathF.Sqrt(Math.Max(numberOfPieces, 1) / aspect));
        _columns = Math.Max((int)MathF.Ceiling(aspect * (_rows - 1)), 1);
        widthSliceInterval = tex.Width / _columns;
        _heightSliceInterval = tex.Height / _rows;
    }

    private void GenerateTexture()
    {
        for (var cut = 1; cut < _columns; cut++)
        {
            CutPattern.DrawLine(new(cut * widthSliceInterval, tex.Height), new(cut * widthSliceInterval, 0), tex, Color.Black);
        }

        for (var cut = 1; cut < _rows; cut++)
        {
            CutPattern.DrawLine(new(0, cut * _heightSliceInterval), new(tex.Width, cut * _heightSliceInterval), tex, Color.Black);
        }
    }

    private void GenerateCircles()
    {
        var cell = new Vector2(widthSliceInterval, _heightSliceInterval);
        for (var cut = 1; cut < _columns; cut++)
        {
            for (var row = 0; row < _rows; row++)
            {
                DrawTab(cell * new Vector2(cut, row + 0.5f), Vector2.UnitY, Direction.Left);
            }
        }

        for (var cut = 1; cut < _rows; cut++)
        {
            for (var column = 0; column < _columns; column++)
            {
                DrawTab(cell * new Vector2(column + 0.5f, cut), Vector2.UnitX, ReturnRandomDirection(Direction.Up, Direction.Down));
            }
        }
    }

    private void DrawTab(Vector2 centre, Vector2 alongCut, Direction direction)
    {
        var half = alongCut * CalculateCircleDiameter() / 2;
        CutPattern.DrawLine(centre - half, centre + half, tex, Color.White);
        DrawSemiCircle(centre, direction);
    }

    private void CalculateMiddlePoints()
    {
        var (width, height) = ((int)widthSliceInterval, (int)_heightSliceInterval);
        middlePoints =
        [
            .. from column in Enumerable.Range(0, _columns)
               from row in Enumerable.Range(0, _rows)
               select new Vector2(width / 2 + column * width, height / 2 + row * height),
        ];
    }
}
