using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tovrask.Desktop.Rendering;

/// <summary>
/// Glyphs, icons and panels packed into shared pages, so that a screenful is a draw or two. A picture shown small gets
/// a copy shrunk to about that size: sharper than mipmaps, at half their cost, and nothing bleeds in from next door.
/// </summary>
internal sealed unsafe class Atlas : IDisposable
{
    private const int PageSize = 2048;
    private const int PageLimit = 2;
    private const int LargestPicture = 512;
    private const int ShelfStep = 8;
    private const int SizesPerHalving = 2;
    private const int SmallestSize = 8;

    /// <summary>How much larger than it is shown a copy may be before the next smaller is taken, in steps of size.</summary>
    private const float Leniency = 0.2f;

    /// <summary>
    /// A whole picture is kept while it is in use, for copies of other sizes and for the flat middles of panels; one that
    /// has not been asked for in this many frames, or one already in the pages that is the least recent beyond the bytes
    /// kept, is painted again if it is wanted. The list of 500 pets would otherwise hold 27 MB of them.
    /// </summary>
    private const int FramesKeptWhole = 600;

    private const int WholeBytesKept = 8 << 20;

    private const int FramesBetweenSweeps = 60;

    private static readonly Bitmap White = new Bitmap(1, 1, [uint.MaxValue]).Framed();

    private readonly List<Page> _pages = [];
    private readonly Dictionary<(PaintedTexture Picture, int Size), Spot> _spots = [];
    private readonly Dictionary<PaintedTexture, (Bitmap Bitmap, long LastUse, bool IsPacked)> _painted = [];
    private readonly List<(long LastUse, PaintedTexture Picture)> _byAge = [];
    private long _frame;
    private readonly Dictionary<PaintedTexture, Task<Bitmap>> _painting = [];

    /// <summary>A white point that every page has.</summary>
    public static Rect WhiteUv => new(new Vector2(1.5f / PageSize), new Vector2(1.5f / PageSize));

    public uint FirstPage => (_pages.Count > 0 ? _pages[0] : AddPage()).Texture;

    public static bool Takes(PaintedTexture picture) => picture is { Repeats: false, Width: <= LargestPicture, Height: <= LargestPicture };

    public Spot Find(PaintedTexture picture, float texelsPerPixel)
    {
        var size = texelsPerPixel > 1 ? (int)MathF.Min(MathF.Log2(texelsPerPixel) * SizesPerHalving + Leniency, SmallestSize) : 0;
        if (!_spots.TryGetValue((picture, size), out var spot))
            _spots[(picture, size)] = spot = Pack(picture, MathF.Pow(0.5f, (float)size / SizesPerHalving));

        return spot;
    }

    public Bitmap BitmapOf(PaintedTexture picture)
    {
        ref var whole = ref CollectionsMarshal.GetValueRefOrNullRef(_painted, picture);
        if (Unsafe.IsNullRef(ref whole))
        {
            var bitmap = _painting.Remove(picture, out var painting) ? painting.GetAwaiter().GetResult() : Bitmap.Paint(picture);
            _painted[picture] = (bitmap, _frame, false);
            return bitmap;
        }

        whole.LastUse = _frame;
        return whole.Bitmap;
    }

    /// <summary>
    /// Starts painting a picture on another thread, for a frame to come. A pet's portrait takes 10 to 16 ms, and after
    /// a craft the inventory expects one after another for a second or more; a frame that shows one before it is ready
    /// waits for it.
    /// </summary>
    public void PaintAhead(PaintedTexture picture)
    {
        if (!_painted.ContainsKey(picture) && !_painting.ContainsKey(picture))
            _painting[picture] = Task.Run(() => Bitmap.Paint(picture));
    }

    /// <summary>Between frames: starts afresh once too much has piled up. Whatever is still shown comes back by itself.</summary>
    public void Tidy()
    {
        if (_pages.Count > PageLimit)
            Dispose();

        // Removing while going through is allowed, and leaves the others in their places.
        foreach (var (picture, painting) in _painting)
        {
            if (painting.IsCompleted && _painting.Remove(picture))
                _painted.TryAdd(picture, (painting.GetAwaiter().GetResult(), _frame, false));
        }

        if (++_frame % FramesBetweenSweeps != 0)
            return;

        // A picture painted ahead of its showing is not in the pages yet, and waits for it.
        var bytes = 0L;
        foreach (var (picture, whole) in _painted)
        {
            if (whole.LastUse < _frame - FramesKeptWhole)
            {
                _byAge.Add((long.MinValue, picture));
            }
            else if (whole.IsPacked)
            {
                bytes += whole.Bitmap.Pixels.Length * sizeof(uint);
                _byAge.Add((whole.LastUse, picture));
            }
        }

        _byAge.Sort(static (one, other) => one.LastUse.CompareTo(other.LastUse));
        foreach (var (lastUse, picture) in _byAge)
        {
            if (lastUse != long.MinValue)
            {
                if (bytes <= WholeBytesKept)
                    break;

                bytes -= _painted[picture].Bitmap.Pixels.Length * sizeof(uint);
            }

            _painted.Remove(picture);
        }

        _byAge.Clear();
    }

    public void Dispose()
    {
        _pages.ForEach(page => Rlgl.UnloadTexture(page.Texture));
        _pages.Clear();
        _spots.Clear();
        _painted.Clear();
        _painting.Clear();
    }

    private Spot Pack(PaintedTexture picture, float scale)
    {
        var whole = BitmapOf(picture);
        CollectionsMarshal.GetValueRefOrNullRef(_painted, picture).IsPacked = true;
        var bitmap = whole.Shrunk((int)MathF.Ceiling(whole.Width * scale), (int)MathF.Ceiling(whole.Height * scale)).Framed();
        foreach (var page in _pages)
        {
            if (page.TryAdd(bitmap) is { } spot)
                return spot;
        }

        return AddPage().TryAdd(bitmap)!.Value;
    }

    private Page AddPage()
    {
        var page = new Page();
        page.TryAdd(White);
        _pages.Add(page);
        return page;
    }

    public readonly record struct Spot(uint Texture, Rect Uv);

    /// <summary>Filled in shelves, each for pictures of about one height.</summary>
    private sealed class Page
    {
        private readonly Dictionary<int, (int X, int Y)> _shelfEnds = [];
        private int _top;

        public uint Texture { get; } = Gl.LoadTexture(PageSize, PageSize);

        public Spot? TryAdd(Bitmap framed)
        {
            var height = (framed.Height + ShelfStep - 1) / ShelfStep * ShelfStep;
            if (!_shelfEnds.TryGetValue(height, out var at) || at.X + framed.Width > PageSize)
            {
                if (_top + height > PageSize)
                    return null;

                at = (0, _top);
                _top += height;
            }

            _shelfEnds[height] = (at.X + framed.Width, at.Y);
            fixed (uint* pixels = framed.Pixels)
                Rlgl.UpdateTexture(Texture, at.X, at.Y, framed.Width, framed.Height, Gl.Rgba, pixels);

            var corner = new Vector2(at.X + 1, at.Y + 1);
            return new Spot(Texture, new Rect(corner / PageSize, (corner + new Vector2(framed.Width - 2, framed.Height - 2)) / PageSize));
        }
    }
}
