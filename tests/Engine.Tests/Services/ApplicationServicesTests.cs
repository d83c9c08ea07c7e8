/*
 * Covers how ApplicationServices opens web addresses, records a quit request and works out its
 * version. Create wires the services to a MemoryLog and a RecordingUrlLauncher, so a test can see
 * both what was handed on for opening and what was logged. Opening has three outcomes: handed on
 * without a warning, refused before the launcher is reached, or handed on and reported as failed.
 * The version tests build assemblies in memory to control the attribute that is read.
 */
using System.Reflection;
using System.Reflection.Emit;
using Rollway.Engine.Services;

namespace Rollway.Engine.Tests.Services;

public sealed class ApplicationServicesTests
{
    private readonly MemoryLog _log = new();
    private readonly RecordingUrlLauncher _launcher = new();

    /// <summary>
    /// Scheme and host become lower case, an empty path becomes "/", outer blanks are dropped and
    /// inner ones become %20. The launcher therefore receives one address without blanks.
    /// </summary>
    [Theory]
    [InlineData("https://rollway.example/levels?id=3", "https://rollway.example/levels?id=3")]
    [InlineData("HTTP://Rollway.Example", "http://rollway.example/")]
    [InlineData("  https://rollway.example/a b  ", "https://rollway.example/a%20b")]
    [InlineData("https://rollway.example/;rm -rf ~", "https://rollway.example/;rm%20-rf%20~")]
    public void WebAddressesAreHandedToTheLauncherNormalisedAndEscaped(string url, string expectedAddress)
    {
        ApplicationServices services = Create();

        Assert.True(services.OpenUrl(url));

        Assert.Equal([expectedAddress], _launcher.Opened);
        Assert.Empty(_log.Warnings);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("ftp://x")]
    [InlineData("mailto:someone@rollway.example")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("rollway.example")]
    [InlineData("http://")]
    [InlineData("")]
    public void OtherAddressesAreRefusedWithAWarning(string url)
    {
        ApplicationServices services = Create();

        Assert.False(services.OpenUrl(url));

        // The launcher must stay untouched: a refusal happens before any attempt to open, and
        // leaves exactly one warning.
        Assert.Empty(_launcher.Opened);
        Assert.Contains("refused", Assert.Single(_log.Warnings));
    }

    [Fact]
    public void Launcher_that_fails_is_reported()
    {
        _launcher.Succeeds = false;

        Assert.False(Create().OpenUrl("https://rollway.example/"));

        // The warning names the launcher as well as the address, so the log shows which one
        // failed.
        Assert.Contains($"could not start {_launcher.Name} for https://rollway.example/", Assert.Single(_log.Warnings));
    }

    [Fact]
    public void Quit_is_requested_only_when_asked()
    {
        ApplicationServices services = Create();
        Assert.False(services.QuitRequested);

        // Quit returns to its caller and only raises the flag, which is why the test can go on and
        // read it.
        services.Quit();

        Assert.True(services.QuitRequested);
    }

    [Fact]
    public void Given_version_and_build_kind_are_kept()
    {
        var services = new ApplicationServices(_log, _launcher, isDebugBuild: true, version: "2.1.0-rc1");

        Assert.Equal("2.1.0-rc1", services.Version);
        Assert.True(services.IsDebugBuild);
        Assert.Same(_log, services.Log);
    }

    /// <summary>
    /// The text is kept whole, including the "+abc" suffix. A missing attribute and an empty one
    /// both fall back to 0.0.0.
    /// </summary>
    [Theory]
    [InlineData("3.4.5-beta+abc", "3.4.5-beta+abc")]
    [InlineData(null, "0.0.0")]
    [InlineData("", "0.0.0")]
    public void VersionComesFromTheInformationalVersionAttribute(string? attributeValue, string expected)
    {
        Assert.Equal(expected, ApplicationServices.VersionOf(AssemblyWithVersion(attributeValue)));
    }

    [Fact]
    public void No_assembly_means_unknown_version()
    {
        Assert.Equal("0.0.0", ApplicationServices.VersionOf(null));
    }

    private ApplicationServices Create() => new(_log, _launcher, isDebugBuild: false, version: "1.0.0");

    private static Assembly AssemblyWithVersion(string? informationalVersion)
    {
        // Null builds an assembly without the attribute, while an empty string builds one that has
        // it with empty text; these are separate cases for VersionOf.
        CustomAttributeBuilder[] attributes = informationalVersion is null
            ? []
            : [new CustomAttributeBuilder(
                typeof(AssemblyInformationalVersionAttribute).GetConstructor([typeof(string)])!,
                [informationalVersion])];
        return AssemblyBuilder.DefineDynamicAssembly(
            new AssemblyName("VersionProbe" + Guid.NewGuid().ToString("N")),
            AssemblyBuilderAccess.Run,
            attributes);
    }
}
