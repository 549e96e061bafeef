namespace Falkwyn.Engine;

/// <summary>
/// A list of any length that keeps only the cells in sight alive and uses them again as it scrolls. It shares its node with the
/// <see cref="ScrollView"/> that moves it.
/// </summary>
public sealed partial class RecyclingList(ScrollView view) : Component, IWheelHandler
{
    // Room on both sides of a looping list's one real lap, more than a frame of scrolling can cross.
    private const float LoopMargin = 4000;
    private const float SnapSeconds = 0.25f;
    private const float FlickSeconds = 0.25f;

    private readonly Dictionary<Template, Stack<ListCell>> _pools = [];
    private readonly RowTrack _track = new();
    private readonly int _axis = view.Horizontal ? 0 : 1;

    // The cells of the slots from _first on; null where the source failed.
    private readonly List<ListCell?> _cells = [];
    private int _first;
    private int _filling;
    private bool _isFilling;
    private bool _reloadDue;
    private bool _snapDue;
    private float _toldPosition;
    private float _notches;
    private Jump? _jump;

    /// <summary>Raised in each frame that moved the list, with <see cref="NormalizedPosition"/> and <see cref="ScrollPosition"/>.</summary>
    public event Action<Vector2, float>? Scrolled;

    /// <summary>Raised with the data index of the cell that a snap came to rest on.</summary>
    public event Action<int>? Snapped;

    public ScrollView View => view;

    public IListSource? Source
    {
        get;
        set => (field, _reloadDue) = (value, true);
    }

    /// <summary>This, <see cref="Padding"/> and <see cref="Loop"/> take effect with the next reload.</summary>
    public float Gap { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Whether the first cell follows the last, without end.</summary>
    public bool Loop { get; set; }

    /// <summary>How far before and after the view cells are kept alive.</summary>
    public float LookAhead { get; set; }

    /// <summary>Whether it snaps by itself after a drag, and the wheel turns it cell by cell.</summary>
    public bool Snapping { get; set; }

    /// <summary>Where in the view a snap or a jump puts its cell.</summary>
    public Align Alignment { get; set; }

    /// <summary>The live cells, in order.</summary>
    public IEnumerable<ListCell> Cells => _cells.OfType<ListCell>();

    /// <summary>How far the list has moved from its start; negative while it is pulled past that.</summary>
    public float ScrollPosition
    {
        get => Offset - Margin;
        set
        {
            ReloadIfDue();
            Stop();
            Offset = Reachable(value + Margin);
            Fill();
        }
    }

    /// <summary>As the view's, x rising to the right and y upwards; a looping list counts from its first cell to its last.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!_track.Loops)
            {
                return view.NormalizedPosition;
            }

            var first = RestingOffset(0);
            var share = MathEx.InverseLerp(0, RestingOffset(_track.Count - 1) - first, MathEx.Repeat(Offset - first, _track.Period));
            return _axis == 0 ? new Vector2(share, 1) : new Vector2(0, 1 - share);
        }
    }

    private float Offset { get => view.Offset[_axis]; set => view.Offset = Vector2.Zero.WithElement(_axis, value); }

    private float Margin => _track.Loops ? LoopMargin + _track.Period : 0;

    private float ViewLength => Node.Size[_axis];

    private (float Start, float End) EndPadding => _axis == 0 ? (Padding.Left, Padding.Right) : (Padding.Top, Padding.Bottom);

    /// <summary>Asks the source for everything anew, and goes back to the start unless told to stay.</summary>
    public void Reload(bool keepPosition = false)
    {
        _reloadDue = _isFilling;
        if (_isFilling)
        {
            return;
        }

        var position = keepPosition ? ScrollPosition : 0;
        KeepOnly(0, -1);
        Measure();
        ScrollPosition = position;
    }

    /// <summary>Moves to a cell, the shorter way round in a loop. It does not count as a snap.</summary>
    public void JumpTo(int dataIndex, float seconds = 0, Ease ease = Ease.OutQuad)
    {
        ReloadIfDue();
        if (_track.Count == 0)
        {
            return;
        }

        var slot = Math.Clamp(dataIndex, 0, _track.Count - 1);
        slot += _track.Loops ? (int)MathF.Round((Offset - RestingOffset(slot)) / _track.Period) * _track.Count : 0;
        if (seconds > 0 && IsActiveAndEnabled)
        {
            StartJump(slot, seconds, ease, isSnap: false);
        }
        else
        {
            ScrollPosition = RestingOffset(slot) - Margin;
        }
    }

    /// <summary>Glides to the nearest cell, as soon as the finger has let go.</summary>
    public void Snap() => _snapDue = true;

    bool IPointerHandler.Takes(Gesture gesture, PointerEvent e) => ((IPointerHandler)view).Takes(gesture, e);

    void IWheelHandler.OnWheel(PointerEvent e)
    {
        if (!Snapping || _track.Count == 0)
        {
            _jump = null;
            return;
        }

        // The view has just moved by its own step, which would snap straight back on cells longer than two of them.
        Offset = _toldPosition + Margin;

        // A touchpad sends fractions of a notch.
        _notches += e.Delta.Y;
        var slot = (_jump?.Slot ?? NearestSlot(Offset)) - (int)_notches;
        _notches %= 1;
        StartJump(_track.Loops ? slot : Math.Clamp(slot, 0, _track.Count - 1), SnapSeconds, Ease.OutQuad, isSnap: true);
    }

    protected override void OnLateUpdate()
    {
        ReloadIfDue();
        if (view.IsDragging)
        {
            _jump = null;
            _snapDue |= Snapping;
        }
        else if (_snapDue && _track.Count > 0)
        {
            // A flick counts as some more dragging, though never enough to skip a page.
            var flick = Math.Clamp(view.Velocity[_axis] * FlickSeconds, -ViewLength * 0.45f, ViewLength * 0.45f);
            StartJump(NearestSlot(Offset + flick), SnapSeconds, Ease.OutQuad, isSnap: true);
        }

        var snappedTo = AdvanceJump();
        Fill();
        if (ScrollPosition != _toldPosition)
        {
            _toldPosition = ScrollPosition;
            Scrolled?.Invoke(NormalizedPosition, _toldPosition);
        }

        if (snappedTo is { } row)
        {
            Snapped?.Invoke(row);
        }
    }

    // A cell's size may follow the list's, as a page's does.
    protected override void OnSizeChanged()
    {
        if (_reloadDue || (Source?.GetNumberOfCells(this) ?? 0) != _track.Count)
        {
            Reload(keepPosition: true);
            return;
        }

        var position = ScrollPosition;
        Measure();
        Offset = Reachable(position + Margin);
        PlaceCells();
        Fill();
    }

    private void ReloadIfDue()
    {
        if (_reloadDue)
        {
            Reload();
        }
    }

    private void Stop()
    {
        (_jump, _snapDue) = (null, false);
        view.StopMovement();
    }

    private void StartJump(int slot, float seconds, Ease ease, bool isSnap)
    {
        Stop();
        _jump = new Jump(slot, RestingOffset(slot) - Offset, seconds, ease, isSnap);
    }

    /// <returns>The row that a snap reached in this frame.</returns>
    private int? AdvanceJump()
    {
        if (_jump is not { } jump)
        {
            return null;
        }

        var progress = Math.Min(1, jump.Progress + (Time.Delta / jump.Seconds));
        Offset = RestingOffset(jump.Slot) - (progress < 1 ? jump.Distance * (1 - jump.Ease.At(progress)) : 0);
        _jump = progress < 1 ? jump with { Progress = progress } : null;
        return _jump is null && jump.IsSnap ? _track.RowOf(jump.Slot) : null;
    }

    private float Reachable(float offset) => _track.Loops ? offset : Math.Clamp(offset, 0, view.MaxOffset[_axis]);

    /// <summary>The offset at which a slot stands where <see cref="Alignment"/> wants it, or as near as the list can go.</summary>
    private float RestingOffset(int slot)
    {
        var (start, end) = EndPadding;
        return Reachable(_track.StartOf(slot) - start - ((ViewLength - start - end - _track.SizeOf(slot)) * Alignment.Share()));
    }

    private int NearestSlot(float offset)
    {
        var (start, end) = EndPadding;
        var near = _track.SlotAt(offset + start + ((ViewLength - start - end) * Alignment.Share()));
        return new[] { near, near - 1, near + 1 }
            .Where(slot => _track.Loops || (slot >= 0 && slot < _track.Count))
            .MinBy(slot => Math.Abs(RestingOffset(slot) - offset));
    }

    private void Measure()
    {
        var (start, end) = EndPadding;
        _track.Measure(Source?.GetNumberOfCells(this) ?? 0, row => Source!.GetCellViewSize(this, row), Gap, Loop);
        _track.Origin = Margin + start;
        var length = _track.Loops ? (2 * Margin) + _track.Period + ViewLength : start + _track.Length + end;
        if (_axis == 0)
        {
            view.Content.Width = length;
        }
        else
        {
            view.Content.Height = length;
        }
    }

    private readonly record struct Jump(int Slot, float Distance, float Seconds, Ease Ease, bool IsSnap, float Progress = 0);
}
