using System.Text;
using Rollway.Engine.Services;

namespace Rollway.Engine.Platform;

/// <summary>
/// Writes every line to stderr and appends it to a log file. The file is opened per line, so
/// nothing is lost if the game dies, and a file that cannot be written only costs the file copy.
/// </summary>
public sealed class FileLog : ILog
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly TextWriter _console;
    private bool _fileBroken;

    /// <param name="path">Log file; its directory is created if missing.</param>
    /// <param name="console">Where the console copy goes; stderr when null.</param>
    public FileLog(string path, TextWriter? console = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        _console = console ?? Console.Error;
        try
        {
            string? directory = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportBrokenFile(e);
        }
    }

    public string Path { get; }

    public void Info(string message) => Write(LogLine.Info(message));

    public void Warning(string message) => Write(LogLine.Warning(message));

    public void Error(string message) => Write(LogLine.Error(message));

    private void Write(string line)
    {
        lock (_gate)
        {
            _console.WriteLine(line);
            if (_fileBroken)
            {
                return;
            }

            try
            {
                File.AppendAllText(Path, line + "\n", Utf8NoBom);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                ReportBrokenFile(e);
            }
        }
    }

    // Said once on the console; after that the log keeps going to the console only.
    private void ReportBrokenFile(Exception e)
    {
        _fileBroken = true;
        _console.WriteLine(LogLine.Warning($"cannot write log file {Path}: {e.Message}"));
    }
}
