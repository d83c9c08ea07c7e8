using Rollway.Engine.Platform;

namespace Rollway.Desktop;

public static class Program
{
#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"Rollway: {error}");
            Console.Error.Write(HostOptions.Usage);
            return 64;
        }

        if (options.ShowHelp)
        {
            Console.Write(HostOptions.Usage);
            return 0;
        }

        string? problem = DisplayCheck.FindProblemHere();
        if (problem != null)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            Console.Error.WriteLine($"({problem})");
            return 2;
        }

        DataPaths paths;
        try
        {
            paths = DataPaths.FromProcessEnvironment();
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"Rollway: {e.Message}");
            return 1;
        }

        using var composition = new DesktopComposition(options, paths, IsDebugBuild);
        try
        {
            return new DesktopHost(options, composition).Run();
        }
        catch (Exception e)
        {
            composition.Log.Error($"the game stopped on an error: {e}");
            return 1;
        }
    }
}
