using Raylib_cs;

namespace Rollway.Desktop.Interface;

/// <summary>
/// A text's lines as wrapped for one width and font, each with its drawn width. Kept from frame to frame
/// and worked out again only when the content, the width or the font changes.
/// </summary>
internal sealed class WrappedText
{
    private string? _content;
    private float _maxWidth;
    private int _size;
    private bool _bold;
    private List<string> _lines = new();
    private float[] _widths = [];

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The drawn width of each line.</summary>
    public ReadOnlySpan<float> Widths => _widths;

    /// <summary>Wraps <paramref name="content"/> unless it was last wrapped for the same width and font.</summary>
    /// <param name="font">The font of that pixel size and weight (the same pair always gives the same widths).</param>
    public void Update(string content, float maxWidth, Font font, int size, bool bold)
    {
        if (_content == content && _maxWidth == maxWidth && _size == size && _bold == bold) return;
        Wrap(content, maxWidth, font, size);
        _content = content;
        _maxWidth = maxWidth;
        _size = size;
        _bold = bold;
    }

    // Apart from Update, so the measuring closure is only made when the text is wrapped again.
    private void Wrap(string content, float maxWidth, Font font, int size)
    {
        float Measure(string s) => Raylib.MeasureTextEx(font, s, size, 0).X;
        _lines = TextLayout.Wrap(content, maxWidth, Measure);
        _widths = new float[_lines.Count];
        for (int i = 0; i < _lines.Count; i++) _widths[i] = _lines[i].Length > 0 ? Measure(_lines[i]) : 0f;
    }
}
