/*
 * Checks what ShellSettings.Load makes of good, damaged and refused settings files. Tests alter
 * the Good text, write it into a temporary directory through Load or LoadBytes, and then inspect
 * the settings and the log. A file that cannot be read gives the shared None instance, while a
 * refused store page resets the version check alone and leaves the ad ids. xUnit creates a new
 * instance for each case, so directory and log start empty.
 */
using System.Text;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;
using Rollway.Engine.Tests.Services;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Tests.Shell;

public sealed class ShellSettingsTests : IDisposable
{
    /// <summary>
    /// A template as well as a valid file: tests replace URL, false and the quoted "app". Each must
    /// stay unique in the text, because Replace changes every match.
    /// </summary>
    private const string Good = """
        {
          "ads": {
            "appId": "app", "testAppId": "test-app",
            "banner": { "unitId": "b", "testUnitId": "tb" },
            "interstitial": { "unitId": "i", "testUnitId": "ti" },
            "rewarded": { "unitId": "r", "testUnitId": "tr" }
          },
          "versionCheck": { "url": "URL", "isTestMode": false }
        }
        """;

    private readonly TempDirectory _dir = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string PathOfFile => _dir.Combine("rollway.settings.json");

    /// <summary>
    /// Null writes nothing, which leaves the path missing or as the test prepared it.
    /// </summary>
    private ShellSettings Load(string? text) => LoadBytes(text == null ? null : Encoding.UTF8.GetBytes(text));

    private ShellSettings LoadBytes(byte[]? bytes)
    {
        if (bytes != null) File.WriteAllBytes(PathOfFile, bytes);
        return ShellSettings.Load(PathOfFile, _log);
    }

    /// <summary>
    /// The wrong-kind case makes "ads" an array and moves the old object under "x", so the text is
    /// still valid JSON. The surrogate cases hold plain ASCII escapes, so they pass as UTF-8 and
    /// fail only as string values.
    /// </summary>
    public static TheoryData<string, string?> BadFiles => new()
    {
        { "missing", null },
        { "not JSON", "ads = none" },
        { "a section of the wrong kind", Good.Replace("\"ads\": {", "\"ads\": [], \"x\": {") },
        { "a lone surrogate escape in a string", Good.Replace("\"app\"", "\"\\ud800\"") },
        { "a lone low surrogate escape", Good.Replace("\"URL\"", "\"https://x.example/\\udc00\"") },
        { "a flag that is text", Good.Replace("false", "\"no\"") },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_cannot_be_read_gives_one_warning_and_the_defaults(string what, string? text)
    {
        var settings = Load(text);

        Assert.True(ReferenceEquals(ShellSettings.None, settings), what);
        Assert.Contains("the version check is off", Assert.Single(_log.Warnings));
    }

    /// <summary>Bytes that are not UTF-8 are not replaced with stand-in characters, and no file is read past the size cap.</summary>
    [Theory]
    [InlineData("bytes that are not UTF-8 in the app id", "(not valid UTF-8)")]
    [InlineData("an app id that takes the file past the size cap", "(larger than 1048576 bytes)")]
    public void A_file_of_bad_bytes_or_past_the_size_cap_gives_one_warning_naming_it_and_the_cause(string what, string cause)
    {
        // The split removes the quoted "app" with its quotes, which is why both quotes are added
        // again when the bytes are joined.
        string[] around = Good.Split("\"app\"", 2);
        // 0xC3 opens a two-byte UTF-8 sequence, and 0x28 cannot continue it. In the other case the
        // id alone fills the cap, so the JSON around it takes the file over.
        byte[] appId = what.Contains("UTF-8", StringComparison.Ordinal)
            ? [.. "rollway"u8, 0xC3, 0x28, .. "app"u8]
            : Encoding.ASCII.GetBytes(new string('a', (int)SmallFile.MaxBytes));
        byte[] bytes = [.. Encoding.UTF8.GetBytes(around[0] + "\""), .. appId, .. Encoding.UTF8.GetBytes("\"" + around[1])];

        var settings = LoadBytes(bytes);

        Assert.True(ReferenceEquals(ShellSettings.None, settings), what);
        string warning = Assert.Single(_log.Warnings);
        Assert.Contains(PathOfFile, warning);
        Assert.Contains(cause, warning);
    }

    [Fact]
    public void A_settings_path_that_is_a_directory_gives_one_warning_and_the_defaults()
    {
        Directory.CreateDirectory(_dir.Combine("rollway.settings.json"));

        // Null keeps the helper from writing a file where the directory stands.
        Assert.Same(ShellSettings.None, Load(null));
        Assert.Single(_log.Warnings);
    }

    [Theory]
    [InlineData("http://play.example/store?id=rollway", false)]
    [InlineData("http://play.example/store?id=rollway", true)]
    [InlineData("ftp://play.example/store", false)]
    [InlineData("", false)]
    [InlineData("store page", true)]
    public void A_store_page_that_is_not_https_is_refused_with_one_warning_and_the_ads_keep_their_ids(string url, bool testMode)
    {
        var settings = Load(Good.Replace("URL", url).Replace("false", testMode ? "true" : "false"));

        Assert.Equal(VersionCheckSettings.None, settings.VersionCheck);
        Assert.Equal("app", settings.Ads.AppId);
        Assert.Contains("not an https address", Assert.Single(_log.Warnings));
    }

    /// <summary>
    /// An empty address passes only with test mode on; the same empty address with it off is
    /// refused in the test above.
    /// </summary>
    [Theory]
    [InlineData("https://play.example/store?id=rollway", false)]
    [InlineData("", true)]
    public void An_https_store_page_or_none_with_the_check_off_is_taken_quietly(string url, bool testMode)
    {
        var settings = Load(Good.Replace("URL", url).Replace("false", testMode ? "true" : "false"));

        Assert.Equal(new VersionCheckSettings(url, testMode), settings.VersionCheck);
        // All log lines are checked, not just warnings, so an informational message would fail
        // too.
        Assert.Empty(_log.Lines);
    }
}
