using System.Text;

namespace Rollway.Engine.Platform;

/// <summary>
/// Reading the small text files the game keeps beside it and in its data directory (the preferences, the settings):
/// at most <see cref="MaxBytes"/>, and UTF-8 that is really UTF-8.
/// </summary>
public static class SmallFile
{
    /// <summary>Largest file read; a bigger one is refused (real preferences and settings are a few kilobytes).</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>UTF-8 without a byte order mark that throws on bytes that are not UTF-8, rather than replacing them.</summary>
    public static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The file's bytes, or none when it holds more than <see cref="MaxBytes"/> (only that much is read to find out).
    /// Throws what opening and reading the file throw.
    /// </summary>
    public static byte[]? Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > MaxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    /// <summary>The bytes as text, without a leading byte order mark; false when they are not valid UTF-8.</summary>
    public static bool TryDecode(byte[] bytes, out string text)
    {
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }

        if (text.StartsWith('\uFEFF'))
        {
            text = text[1..];
        }

        return true;
    }
}
