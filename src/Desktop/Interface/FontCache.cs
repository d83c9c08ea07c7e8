using Raylib_cs;
using Rollway.Engine.Services;

namespace Rollway.Desktop.Interface;

/// <summary>
/// The bundled DejaVu fonts rasterised at the pixel sizes text is drawn at, kept per size and weight.
/// When there are many sizes (text growing in an animation), the ones unused for longest are dropped,
/// never one drawn in the current frame. Without the font files raylib's built-in font stands in. What raylib says
/// while it rasterises (at tiny sizes a warning for each glyph taller than the size) stays off the console; a font it
/// could not make is reported in the game's log and the built-in font stands in for it.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const int MaxFonts = 32;

    private readonly Dictionary<(int Size, bool Bold), Entry> _fonts = new();
    private readonly string _regularPath;
    private readonly string _boldPath;
    private readonly int[] _codepoints = MakeCodepoints();
    private readonly bool _missing;
    private readonly ILog _log;
    private long _frame;

    public FontCache(string fontDirectory, ILog log)
    {
        _log = log;
        _regularPath = Path.Combine(fontDirectory, RegularFile);
        _boldPath = Path.Combine(fontDirectory, BoldFile);
        if (!File.Exists(_regularPath) || !File.Exists(_boldPath))
        {
            _missing = true;
            log.Warning($"fonts not found in {fontDirectory}: text uses raylib's built-in font");
        }
    }

    /// <summary>Marks the start of a frame's drawing, for knowing which fonts are in use.</summary>
    public void BeginFrame() => _frame++;

    public Font Get(int pixelSize, bool bold)
    {
        if (_missing) return Raylib.GetFontDefault();
        pixelSize = Math.Clamp(pixelSize, 4, 512);
        var key = (pixelSize, bold);
        if (!_fonts.TryGetValue(key, out var entry))
        {
            if (_fonts.Count >= MaxFonts) DropLeastRecent();
            entry = new Entry(Load(bold ? _boldPath : _regularPath, pixelSize));
            _fonts[key] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Font;
    }

    private Font Load(string path, int pixelSize)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontEx(path, pixelSize, _codepoints, _codepoints.Length);
        Raylib.SetTraceLogLevel(DesktopHost.RaylibLogLevel);
        // raylib hands back its built-in font (or an empty one) for a file it cannot read.
        if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            _log.Warning($"the font {Path.GetFileName(path)} could not be made at {pixelSize} px: text of that size uses raylib's built-in font");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void DropLeastRecent()
    {
        (int, bool)? oldest = null;
        long oldestFrame = long.MaxValue;
        foreach (var (key, entry) in _fonts)
        {
            if (entry.LastUsed < oldestFrame && entry.LastUsed < _frame)
            {
                oldestFrame = entry.LastUsed;
                oldest = key;
            }
        }

        if (oldest is not { } k) return;
        Raylib.UnloadFont(_fonts[k].Font);
        _fonts.Remove(k);
    }

    // Printable ASCII and Latin-1, and the punctuation and symbols a game's texts use.
    private static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[]
        {
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715, 0x2764,
        });
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var entry in _fonts.Values) Raylib.UnloadFont(entry.Font);
        _fonts.Clear();
    }

    private sealed class Entry
    {
        public Entry(Font font) => Font = font;

        public Font Font { get; }
        public long LastUsed { get; set; }
    }
}
