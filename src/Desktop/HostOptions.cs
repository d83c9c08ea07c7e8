/*
 * Turns the command line into an immutable set of options, or into null plus an error message.
 * Parse walks the arguments once and builds up the record with copies; TryCount reads the number
 * after an option and moves the shared index past it. A rule that involves two options is checked
 * only after the walk, so their order doesn't matter.
 */
using System.Globalization;

namespace Rollway.Desktop;

/// <summary>What the command line asked of the host.</summary>
internal sealed record HostOptions
{
    /// <summary>
    /// The 30 warm-up frames are typed by hand here and match FrameMeter.WarmUpFrames; change both
    /// together.
    /// </summary>
    public const string Usage =
        """
        usage: Rollway [options]

          --scene-test              show the built-in test scene instead of the game
          --measure-frames N        run 30 warm-up frames and N more, print the average CPU time (all threads)
                                    and wall time of those N frames, then exit
          --screenshot-after N      (tests) save a screenshot of the game screen after N frames
          --screenshot-path FILE    (tests) where that screenshot goes (default: the data folder)
          -h, --help                show this text

        F12 saves a screenshot into the data folder ($XDG_DATA_HOME/rollway or ~/.local/share/rollway).
        """;

    public bool SceneTest { get; init; }
    public bool ShowHelp { get; init; }
    /// <summary>
    /// Null means the option was not given; Parse only ever stores counts above 0.
    /// </summary>
    public int? MeasureFrames { get; init; }
    public int? ScreenshotAfterFrames { get; init; }
    public string? ScreenshotPath { get; init; }

    /// <summary>Reads the arguments; a wrong one gives null and a message saying what is wrong.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new HostOptions();
        // A repeated option overwrites the earlier one. Help doesn't end the walk, so a wrong
        // argument after --help still yields null and an error.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--scene-test":
                    options = options with { SceneTest = true };
                    break;
                case "-h":
                case "--help":
                    options = options with { ShowHelp = true };
                    break;
                case "--measure-frames":
                    if (!TryCount(args, ref i, out int frames, out error)) return null;
                    options = options with { MeasureFrames = frames };
                    break;
                case "--screenshot-after":
                    if (!TryCount(args, ref i, out int after, out error)) return null;
                    options = options with { ScreenshotAfterFrames = after };
                    break;
                case "--screenshot-path":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                    {
                        error = "--screenshot-path needs a file name";
                        return null;
                    }
                    // The next argument is taken as the path even if it begins with dashes. A
                    // relative path is resolved against the working directory at this moment, so a
                    // later change of directory doesn't move the file.
                    options = options with { ScreenshotPath = Path.GetFullPath(args[++i]) };
                    break;
                default:
                    error = $"unknown option \"{arg}\"";
                    return null;
            }
        }

        if (options.ScreenshotPath != null && options.ScreenshotAfterFrames == null)
        {
            error = "--screenshot-path needs --screenshot-after";
            return null;
        }

        return options;
    }

    /// <summary>
    /// On success i rests on the number, and the caller's loop steps past it; on failure i is
    /// unchanged and error names the option.
    /// </summary>
    private static bool TryCount(IReadOnlyList<string> args, ref int i, out int value, out string? error)
    {
        string name = args[i];
        value = 0;
        error = null;
        // NumberStyles.None accepts digits only, so "-5", "+5", " 5" and "1,000" fail, as does a
        // number too large for int. "0" parses but is refused by the last test.
        if (i + 1 < args.Count
            && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out value)
            && value > 0)
        {
            i++;
            return true;
        }

        error = $"{name} needs a whole number of frames above 0";
        return false;
    }
}
