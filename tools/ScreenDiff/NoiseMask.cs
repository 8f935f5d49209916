using SkiaSharp;

namespace Bluewatch.ScreenDiff;

/// <summary>
/// The parts of a picture that vary from run to run of the same code (a timer's last digit, a free slot's random
/// furnishing, a door a member walks through), kept as square tiles: a tile where any run differed, filled out to the
/// bounding box of each patch and widened by a margin of tiles, so a digit or a prop drawn one way in no run seen yet
/// still falls inside.
/// </summary>
public sealed class NoiseMask(int width, int height)
{
    /// <summary>Side of a tile in pixels.</summary>
    public const int TileSide = 16;

    /// <summary>Tiles added on every side of the noise seen: a prop or a digit not seen yet lies next to one seen.</summary>
    public const int Margin = 2;

    private readonly int columns = (width + TileSide - 1) / TileSide;
    private readonly int rows = (height + TileSide - 1) / TileSide;
    private bool[] tiles = new bool[((width + TileSide - 1) / TileSide) * ((height + TileSide - 1) / TileSide)];

    /// <summary>Marks the tiles where <paramref name="other"/> differs from <paramref name="reference"/>.</summary>
    public void AddDifferences(SKBitmap reference, SKBitmap other)
    {
        var differing = PictureComparison.DifferingPixels(reference, other);
        for (var i = 0; i < differing.Length; i++)
            if (differing[i]) tiles[(i / width / TileSide) * columns + (i % width) / TileSide] = true;
    }

    /// <summary>Fills the bounding box of each patch of marked tiles, then adds <see cref="Margin"/> tiles around.</summary>
    public void Widen()
    {
        foreach (var (left, top, right, bottom) in PatchBoxes())
            for (var r = top; r <= bottom; r++)
            for (var c = left; c <= right; c++)
                tiles[r * columns + c] = true;
        var widened = new bool[tiles.Length];
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            if (!tiles[row * columns + column]) continue;
            for (var r = Math.Max(0, row - Margin); r <= Math.Min(rows - 1, row + Margin); r++)
            for (var c = Math.Max(0, column - Margin); c <= Math.Min(columns - 1, column + Margin); c++)
                widened[r * columns + c] = true;
        }
        tiles = widened;
    }

    /// <summary>The share of the picture the noise covers, from 0 to 1.</summary>
    public double CoveredShare => tiles.Count(t => t) / (double)tiles.Length;

    // Bounding boxes (in tiles, inclusive) of the patches of side-by-side marked tiles.
    private List<(int Left, int Top, int Right, int Bottom)> PatchBoxes()
    {
        var boxes = new List<(int, int, int, int)>();
        var seen = new bool[tiles.Length];
        var pending = new Stack<int>();
        for (var start = 0; start < tiles.Length; start++)
        {
            if (!tiles[start] || seen[start]) continue;
            int left = columns, top = rows, right = -1, bottom = -1;
            seen[start] = true;
            pending.Push(start);
            while (pending.TryPop(out var tile))
            {
                int row = tile / columns, column = tile % columns;
                (left, top, right, bottom) = (Math.Min(left, column), Math.Min(top, row), Math.Max(right, column), Math.Max(bottom, row));
                foreach (var (r, c) in new[] { (row - 1, column), (row + 1, column), (row, column - 1), (row, column + 1) })
                {
                    if (r < 0 || r >= rows || c < 0 || c >= columns) continue;
                    var next = r * columns + c;
                    if (!tiles[next] || seen[next]) continue;
                    seen[next] = true;
                    pending.Push(next);
                }
            }
            boxes.Add((left, top, right, bottom));
        }
        return boxes;
    }

    /// <summary>Whether the pixel at (<paramref name="x"/>, <paramref name="y"/>) lies in the noise.</summary>
    public bool Covers(int x, int y) => tiles[(y / TileSide) * columns + x / TileSide];
}
