namespace Rollway.Engine.UI;

/// <summary>A line or block of text; by default it lets the pointer through to what lies under it.</summary>
public sealed class Text : Graphic
{
    private string _content = "";
    private float _fontSize = 32f;

    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "a font size must be a positive number");
            _fontSize = value;
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
}
