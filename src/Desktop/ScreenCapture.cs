using Raylib_cs;
using Rollway.Engine.Services;

namespace Rollway.Desktop;

/// <summary>Saves the game's screen (the letterboxed area of the window) as a PNG file.</summary>
internal static class ScreenCapture
{
    /// <summary>Call after everything is drawn and before the frame ends. Says whether the file was written.</summary>
    public static bool Save(Letterbox screen, string path, ILog log)
    {
        // What is still waiting in the batch is not on the screen yet: without this the picture lacks it.
        Rlgl.DrawRenderBatchActive();
        try
        {
            string? directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot save a screenshot to {path}: {e.Message}");
            return false;
        }

        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, new Rectangle(screen.X, screen.Y, screen.Width, screen.Height));
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) log.Info($"screenshot saved to {path}");
        else log.Warning($"cannot save a screenshot to {path}");
        return saved;
    }

    /// <summary>A new file name in <paramref name="directory"/> for a screenshot taken at <paramref name="now"/>.</summary>
    public static string NameFor(string directory, DateTime now) =>
        Path.Combine(directory, $"screenshot-{now:yyyyMMdd-HHmmss-fff}.png");
}
