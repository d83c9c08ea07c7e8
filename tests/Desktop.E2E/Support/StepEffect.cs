namespace Rollway.Desktop.E2E.Support;

/// <summary>
/// What a step in the window must show once the game has taken it, judged on a picture after the step against
/// the picture of the frame just before it.
/// </summary>
/// <param name="What">Names the effect in a failure message, e.g. "the direction tag selected on the corner".</param>
internal sealed record StepEffect(string What, Func<PngImage, PngImage, bool> IsShown);
