namespace Falkwyn.Content;

/// <summary>A colour of a maze's map, exactly as its pixel holds it.</summary>
public readonly record struct MazeColour(byte R, byte G, byte B, byte A = 255);

/// <summary>
/// A marble maze's map: a picture of a pixel a cell, whose exact colours say what each cell holds. A colour that it does not name
/// makes nothing, not even a floor, so the ball rolls through such a cell as through an open one.
/// </summary>
public static class MazeMap
{
    /// <summary>The most cells along a side; the phone plays a maze of its own in place of a larger map.</summary>
    public const int MaxSide = 64;

    /// <summary>
    /// The most cells that the search for a way out may visit, over all the orders in which pieces may fill traps: 60 searches of
    /// a whole map of the largest size, each for the ball's way and for the pieces' parts. A maze that it cannot settle within
    /// that is taken for one that no team can win.
    /// </summary>
    public const int MostSteps = 60 * 2 * MaxSide * MaxSide;

    /// <summary>A solid wall, where nothing rolls.</summary>
    public static readonly MazeColour Wall = new(0, 0, 0, 0);

    public static readonly MazeColour Floor = new(0, 0, 0);

    /// <summary>The ball that the team rolls to an exit.</summary>
    public static readonly MazeColour Ball = new(0, 0, 255);

    public static readonly MazeColour Exit = new(0, 255, 0);

    /// <summary>A hole that swallows the first piece that rolls over it, and fails the attempt when that is the ball.</summary>
    public static readonly MazeColour Trap = new(255, 0, 0);

    /// <summary>A piece that rolls as the ball does, and fills the first trap that it falls into.</summary>
    public static readonly MazeColour Obstacle = new(255, 255, 0);

    /// <summary>Whether the phone plays the map, rather than a maze of its own: a ball and an exit on at most the largest side.</summary>
    public static bool IsPlayable(int width, int height, IEnumerable<MazeColour> cells) => Lacks(width, height, cells) is MazeFault.None;

    /// <summary>What keeps a team from winning the maze, if anything. The cells are read only once the size is known to do.</summary>
    /// <param name="cell">The colour of the cell at a column and a row.</param>
    public static MazeFault Judge(int width, int height, Func<int, int, MazeColour> cell)
    {
        if (Math.Max(width, height) > MaxSide)
        {
            return MazeFault.TooLarge;
        }

        var cells = new MazeColour[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                cells[(y * width) + x] = cell(x, y);
            }
        }

        return Lacks(width, height, cells) is var lack and not MazeFault.None ? lack : new Way(width, height, cells).Search();
    }

    /// <summary>Whether a ball can roll to an exit, as <see cref="Judge"/> finds.</summary>
    public static bool ExitCanBeReached(int width, int height, Func<int, int, MazeColour> cell) => Judge(width, height, cell) is MazeFault.None;

    /// <summary>How many cells <see cref="Judge"/> visits for the map, up to <see cref="MostSteps"/>.</summary>
    public static int Steps(int width, int height, Func<int, int, MazeColour> cell)
    {
        var cells = new MazeColour[width * height];
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = cell(i % width, i / width);
        }

        var way = new Way(width, height, cells);
        way.Search();
        return Math.Min(way.Steps, MostSteps);
    }

    private static MazeFault Lacks(int width, int height, IEnumerable<MazeColour> cells)
    {
        bool ball = false, exit = false;
        foreach (MazeColour cell in cells)
        {
            ball |= cell == Ball;
            exit |= cell == Exit;
        }

        return Math.Max(width, height) > MaxSide ? MazeFault.TooLarge
            : (ball, exit) switch
            {
                (false, false) => MazeFault.NoBallNorExit,
                (false, _) => MazeFault.NoBall,
                (_, false) => MazeFault.NoExit,
                _ => MazeFault.None,
            };
    }

    /// <summary>
    /// The search for a way out, as the phone plays: everything rolls from cell to cell by their sides (two walls that meet at a
    /// corner leave no gap), and pieces push each other aside. A piece fills the first trap that it falls into, so a trap that the
    /// ball must cross is passable only once a piece that can roll to it, past the traps filled so far, has filled it: one piece
    /// for each trap. An exit swallows a piece without filling. The search tries the orders in which pieces may fill traps, each
    /// state of filled traps and spent pieces once.
    /// </summary>
    private sealed class Way
    {
        private readonly int _width, _height;
        private readonly MazeColour[] _cells;
        private readonly int[] _traps, _pieces, _balls;

        // The index of the trap at each cell, or -1.
        private readonly int[] _trapAt;
        private readonly bool[] _fillable;
        private readonly HashSet<string> _seen = [];
        private readonly int[] _distance;

        public Way(int width, int height, MazeColour[] cells)
        {
            (_width, _height, _cells) = (width, height, cells);
            _traps = [.. Enumerable.Range(0, cells.Length).Where(i => cells[i] == Trap)];
            _pieces = [.. Enumerable.Range(0, cells.Length).Where(i => cells[i] == Obstacle)];
            _balls = [.. Enumerable.Range(0, cells.Length).Where(i => cells[i] == Ball)];
            _trapAt = new int[cells.Length];
            Array.Fill(_trapAt, -1);
            for (int trap = 0; trap < _traps.Length; trap++)
            {
                _trapAt[_traps[trap]] = trap;
            }

            _distance = new int[cells.Length];

            // A trap that no piece could reach even with every other trap filled can never be crossed.
            _fillable = new bool[cells.Length];
            var seen = new bool[cells.Length];
            Flood(_pieces, cell => cells[cell] != Wall && cells[cell] != Exit, cell => _fillable[cell] = true, seen);
        }

        public int Steps { get; private set; }

        public MazeFault Search()
        {
            try
            {
                return Reaches(new bool[_traps.Length], new bool[_pieces.Length]) ? MazeFault.None : MazeFault.Stranded;
            }
            catch (TooLongException)
            {
                return MazeFault.TooManyToTell;
            }
        }

        private bool Reaches(bool[] filled, bool[] spent)
        {
            if (!_seen.Add($"{string.Concat(filled.Select(Bit))}|{string.Concat(spent.Select(Bit))}"))
            {
                return false;
            }

            int crossings = Crossings(filled);
            if (crossings == 0)
            {
                return true;
            }

            if (crossings > spent.Count(gone => !gone))
            {
                return false;
            }

            int[] part = Parts(filled);

            // The first piece of each part that is not spent: the others there are the same.
            var firstPiece = new Dictionary<int, int>();
            for (int piece = _pieces.Length - 1; piece >= 0; piece--)
            {
                if (!spent[piece])
                {
                    firstPiece[part[_pieces[piece]]] = piece;
                }
            }

            Span<int> around = stackalloc int[4];
            foreach (int trap in Enumerable.Range(0, _traps.Length).Where(trap => !filled[trap] && _distance[_traps[trap]] < int.MaxValue).OrderBy(trap => _distance[_traps[trap]]))
            {
                HashSet<int> parts = [];
                bool opens = false;
                foreach (int cell in around[..Neighbours(_traps[trap], around)])
                {
                    if (part[cell] >= 0)
                    {
                        parts.Add(part[cell]);
                    }

                    opens |= _cells[cell] == Exit || (_trapAt[cell] >= 0 && !filled[_trapAt[cell]]);
                }

                // Filled, a trap that joins nothing to the part around it would only spend a piece.
                if (!opens && parts.Count < 2)
                {
                    continue;
                }

                foreach (int reached in parts)
                {
                    if (!firstPiece.TryGetValue(reached, out int piece))
                    {
                        continue;
                    }

                    bool[] nowFilled = [.. filled], nowSpent = [.. spent];
                    (nowFilled[trap], nowSpent[piece]) = (true, true);
                    if (Reaches(nowFilled, nowSpent))
                    {
                        return true;
                    }
                }
            }

            return false;
        }

        /// <summary>The parts of the map that a rolling piece can cross without falling: open cells and filled traps.</summary>
        private int[] Parts(bool[] filled)
        {
            var part = new int[_cells.Length];
            Array.Fill(part, -1);
            var open = new int[_cells.Length];
            Span<int> around = stackalloc int[4];
            for (int start = 0; start < _cells.Length; start++)
            {
                if (part[start] >= 0 || !Open(start, filled))
                {
                    continue;
                }

                int count = 0;
                part[start] = start;
                open[count++] = start;
                while (count > 0)
                {
                    int at = open[--count];
                    Step();
                    foreach (int next in around[..Neighbours(at, around)])
                    {
                        if (part[next] < 0 && Open(next, filled))
                        {
                            part[next] = start;
                            open[count++] = next;
                        }
                    }
                }
            }

            return part;
        }

        /// <summary>
        /// The fewest traps that the ball must cross to reach an exit, had each a piece: 0 is a way out. It leaves the number for
        /// each cell in <see cref="_distance"/>.
        /// </summary>
        private int Crossings(bool[] filled)
        {
            Array.Fill(_distance, int.MaxValue);

            // Cells to visit, those past the fewest traps at the front. A cell comes in at most twice, at the front or the back.
            var open = new int[_cells.Length * 6];
            int front = _cells.Length * 3, back = front;
            foreach (int ball in _balls)
            {
                _distance[ball] = 0;
                open[back++] = ball;
            }

            int found = int.MaxValue;
            Span<int> around = stackalloc int[4];
            while (front < back)
            {
                int at = open[front++];
                Step();
                if (_cells[at] == Exit)
                {
                    found = Math.Min(found, _distance[at]);
                    continue;
                }

                foreach (int next in around[..Neighbours(at, around)])
                {
                    bool trap = _trapAt[next] >= 0 && !filled[_trapAt[next]];
                    int distance = _distance[at] + (trap ? 1 : 0);
                    if (_cells[next] == Wall || (trap && !_fillable[next]) || distance >= _distance[next])
                    {
                        continue;
                    }

                    _distance[next] = distance;
                    if (trap)
                    {
                        open[back++] = next;
                    }
                    else
                    {
                        open[--front] = next;
                    }
                }
            }

            return found;
        }

        private bool Open(int cell, bool[] filled) => _cells[cell] != Wall && _cells[cell] != Exit && (_trapAt[cell] < 0 || filled[_trapAt[cell]]);

        private void Flood(IEnumerable<int> starts, Func<int, bool> crosses, Action<int> reach, bool[] seen)
        {
            var open = new Stack<int>();
            foreach (int start in starts)
            {
                seen[start] = true;
                open.Push(start);
            }

            Span<int> around = stackalloc int[4];
            while (open.TryPop(out int at))
            {
                Step();
                reach(at);
                foreach (int next in around[..Neighbours(at, around)])
                {
                    if (!seen[next] && crosses(next))
                    {
                        seen[next] = true;
                        open.Push(next);
                    }
                }
            }
        }

        private int Neighbours(int cell, Span<int> around)
        {
            int x = cell % _width, y = cell / _width, count = 0;
            if (x > 0)
            {
                around[count++] = cell - 1;
            }

            if (x < _width - 1)
            {
                around[count++] = cell + 1;
            }

            if (y > 0)
            {
                around[count++] = cell - _width;
            }

            if (y < _height - 1)
            {
                around[count++] = cell + _width;
            }

            return count;
        }

        private void Step()
        {
            if (++Steps > MostSteps)
            {
                throw new TooLongException();
            }
        }

        private static char Bit(bool set) => set ? '1' : '0';

        private sealed class TooLongException : Exception;
    }
}
