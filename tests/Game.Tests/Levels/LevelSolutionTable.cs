namespace Rollway.Game.Tests.Levels;

/// <summary>
/// The solution table, level-solutions.txt beside these tests (embedded in the test assembly): one line per level,
/// in the syntax its header comments explain. Comment lines start with '#'.
/// </summary>
public static class LevelSolutionTable
{
    public const string ResourceName = "level-solutions.txt";

    public static IReadOnlyList<string> Lines { get; } = Read();

    private static string[] Read()
    {
        using var stream = typeof(LevelSolutionTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the test assembly holds no {ResourceName}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToArray();
    }
}
