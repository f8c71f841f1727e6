using System.Numerics;
using System.Runtime.InteropServices;

namespace Tessik.Engine.Physics;

/// <summary>
/// The world's boxes and a uniform grid over them. The grid grows to cover every box that is added
/// and never shrinks. It spans at most <see cref="Reach"/> cells each way from the origin: what lies
/// beyond is filed in the edge cells, where queries from beyond look too. Slots of removed boxes are reused.
/// </summary>
internal sealed class BoxGrid(float cellSize)
{
    private const int Reach = 256;

    // Cells added around the boxes when the grid grows, so that growth is rare.
    private const int Margin = 4;

    private const int CellRoom = 8;

    private readonly float _inverseCell = 1f / cellSize;
    private readonly Stack<int> _free = new(64);
    private BoxShape[] _shapes = new BoxShape[64];
    private int _count;
    private List<int>[] _cells = [];
    private int _firstColumn;
    private int _firstRow;
    private int _columns;
    private int _rows;

    // The cells' lists laid end to end, which the queries read: one array instead of a list per cell,
    // with what a query tests of each shape copied beside its id, so that a query reads the cells in order.
    private CellEntry[] _flat = [];
    private int[] _starts = [0];
    // The layer bits of each cell's shapes together, made with the flat lists: a query that meets none
    // of them need not look in.
    private uint[] _cellLayers = [];
    private bool _flatStale;

    /// <summary>The shapes by id; a removed slot has no body.</summary>
    public Span<BoxShape> Shapes => _shapes.AsSpan(0, _count);

    public int Add(in BoxShape shape)
    {
        int id;
        if (_free.Count > 0)
        {
            id = _free.Pop();
        }
        else
        {
            if (_count == _shapes.Length)
                Array.Resize(ref _shapes, _count * 2);
            id = _count++;
        }
        _shapes[id] = shape;
        if (!Cover(shape.Min, shape.Max))
            Link(id);
        return id;
    }

    public void Remove(int id)
    {
        Unlink(id);
        _shapes[id] = default;
        _free.Push(id);
    }

    /// <summary>The cells that overlap a rectangle, clamped to the grid; false when none do.</summary>
    public bool CellRange(Vector2 min, Vector2 max, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Max(CellOf(min.X) - _firstColumn, 0);
        y0 = Math.Max(CellOf(min.Y) - _firstRow, 0);
        x1 = Math.Min(CellOf(max.X) - _firstColumn, _columns - 1);
        y1 = Math.Min(CellOf(max.Y) - _firstRow, _rows - 1);
        return x0 <= x1 && y0 <= y1;
    }

    /// <summary>The cells to look in for boxes holding a point: both sides of a cell line it lies on.</summary>
    public bool CellsAt(Vector2 point, out int x0, out int y0, out int x1, out int y1)
    {
        var nudge = new Vector2(MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)) * 1e-6f + 1e-6f);
        return CellRange(point - nudge, point + nudge, out x0, out y0, out x1, out y1);
    }

    public ReadOnlySpan<CellEntry> Cell(int x, int y)
    {
        if (_flatStale)
            Flatten();
        var cell = y * _columns + x;
        return _flat.AsSpan(_starts[cell], _starts[cell + 1] - _starts[cell]);
    }

    /// <summary>
    /// The cells' entries end to end, where cell (x, y) holds those from <c>starts[y * columns + x]</c>
    /// up to the next cell's start, and the cells' layer bits: for a query that walks many cells.
    /// </summary>
    public void Cells(out CellEntry[] entries, out int[] starts, out uint[] layers, out int columns)
    {
        if (_flatStale)
            Flatten();
        entries = _flat;
        starts = _starts;
        layers = _cellLayers;
        columns = _columns;
    }

    private void Flatten()
    {
        _flatStale = false;
        if (_starts.Length != _cells.Length + 1)
        {
            _starts = new int[_cells.Length + 1];
            _cellLayers = new uint[_cells.Length];
        }
        var total = 0;
        for (var i = 0; i < _cells.Length; i++)
            total += _cells[i].Count;
        if (_flat.Length < total)
            _flat = new CellEntry[total * 2];
        var at = 0;
        for (var i = 0; i < _cells.Length; i++)
        {
            _starts[i] = at;
            var layers = 0u;
            foreach (var id in CollectionsMarshal.AsSpan(_cells[i]))
            {
                ref var shape = ref _shapes[id];
                _flat[at++] = new CellEntry
                {
                    Min = shape.Min,
                    Max = shape.Max,
                    LayerBit = shape.LayerBit,
                    Id = id,
                    FirstColumn = shape.FirstColumn,
                    FirstRow = shape.FirstRow,
                    Solid = shape.Solid,
                };
                layers |= shape.LayerBit;
            }
            _cellLayers[i] = layers;
        }
        _starts[_cells.Length] = at;
    }

    private int CellOf(float coordinate)
    {
        var cell = MathF.Floor(coordinate * _inverseCell);
        if (float.IsNaN(cell))
            return -Reach;
        return (int)Math.Clamp(cell, -Reach, Reach);
    }

    // The cells a shape is filed in. A box that ends on a cell line is not filed in the cell beyond:
    // anything that reaches it from there reaches into the cell before too (see the point query).
    private bool FilingRange(in BoxShape shape, out int x0, out int y0, out int x1, out int y1) =>
        CellRange(shape.Min, new Vector2(BeforeLine(shape.Min.X, shape.Max.X), BeforeLine(shape.Min.Y, shape.Max.Y)),
            out x0, out y0, out x1, out y1);

    private float BeforeLine(float min, float max)
    {
        var cells = max * _inverseCell;
        return max > min && cells == MathF.Floor(cells) ? MathF.BitDecrement(max) : max;
    }

    private void Link(int id)
    {
        _flatStale = true;
        ref var shape = ref _shapes[id];
        FilingRange(shape, out var x0, out var y0, out var x1, out var y1);
        shape.FirstColumn = (short)x0;
        shape.FirstRow = (short)y0;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                _cells[y * _columns + x].Add(id);
    }

    private void Unlink(int id)
    {
        _flatStale = true;
        ref var shape = ref _shapes[id];
        if (!FilingRange(shape, out var x0, out var y0, out var x1, out var y1))
            return;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                _cells[y * _columns + x].Remove(id);
    }

    // Grows the grid, if need be, so that it covers the rectangle, and then files every shape anew.
    private bool Cover(Vector2 min, Vector2 max)
    {
        int left = CellOf(min.X), bottom = CellOf(min.Y), right = CellOf(max.X), top = CellOf(max.Y);
        if (_columns > 0 && left >= _firstColumn && bottom >= _firstRow
            && right < _firstColumn + _columns && top < _firstRow + _rows)
            return false;
        if (_columns > 0)
        {
            left = Math.Min(left, _firstColumn);
            bottom = Math.Min(bottom, _firstRow);
            right = Math.Max(right, _firstColumn + _columns - 1);
            top = Math.Max(top, _firstRow + _rows - 1);
        }
        _firstColumn = Math.Max(left - Margin, -Reach);
        _firstRow = Math.Max(bottom - Margin, -Reach);
        _columns = Math.Min(right + Margin, Reach) - _firstColumn + 1;
        _rows = Math.Min(top + Margin, Reach) - _firstRow + 1;
        _cells = new List<int>[_columns * _rows];
        // Room for a tile's boxes with one more switched on before another goes off, so that play does not grow them.
        for (var i = 0; i < _cells.Length; i++)
            _cells[i] = new List<int>(CellRoom);
        for (var id = 0; id < _count; id++)
            if (_shapes[id].Body is not null)
                Link(id);
        return true;
    }
}
