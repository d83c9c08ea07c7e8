namespace Rollway.Engine;

/// <summary>
/// The side of the screen an orthographic camera's size is half of. A portrait game sized by its width sees the
/// same width of the world on every screen, however tall.
/// </summary>
public enum OrthographicSizeAxis
{
    Height,
    Width,
}
