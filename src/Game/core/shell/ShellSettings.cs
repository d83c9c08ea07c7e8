using System.Text.Json;
using Rollway.Engine;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The settings shipped with the build (settings/rollway.settings.json next to the game): the ad ids and
/// the store-version check. The game root keeps them on the world, so every shell component of that world
/// reads the same values; the desktop host reads the file and hands them to the game root.
/// </summary>
public sealed class ShellSettings : IWorldSystem
{
    public const string FileName = "rollway.settings.json";

    /// <summary>No ad ids and the version check off: what a world runs with when nobody read a settings file.</summary>
    public static readonly ShellSettings None = new(AdSettings.None, VersionCheckSettings.None);

    public ShellSettings(AdSettings ads, VersionCheckSettings versionCheck)
    {
        Ads = ads;
        VersionCheck = versionCheck;
    }

    public AdSettings Ads { get; }
    public VersionCheckSettings VersionCheck { get; }

    /// <summary>Where the build puts the settings file.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "settings", FileName);

    /// <summary>The settings the game root put on the world.</summary>
    public static ShellSettings Of(World world) =>
        world.GetSystem<ShellSettings>() ?? throw new InvalidOperationException("the world has no settings: the game root was not configured");

    /// <summary>
    /// Reads a settings file. Any failure to read it (missing, unreadable, larger than <see cref="SmallFile.MaxBytes"/>,
    /// bytes that are not UTF-8, not the expected JSON, text that is not valid Unicode) is reported in one warning and
    /// gives empty ids with the version check off. A store page that is not an https address is refused with one
    /// warning: the version check is then off and the ads keep their ids.
    /// </summary>
    public static ShellSettings Load(string path, ILog log)
    {
        byte[]? bytes;
        try
        {
            bytes = SmallFile.Read(path);
        }
        catch (Exception e)
        {
            log.Warning($"cannot read the settings file {path} ({e.Message.TrimEnd('.')}); ads have no ids and the version check is off");
            return None;
        }
        var settings = None;
        string problem = bytes == null ? $"larger than {SmallFile.MaxBytes} bytes"
            : !SmallFile.TryDecode(bytes, out string json) ? "not valid UTF-8"
            : !TryParse(json, out settings, out string why) ? why
            : "";
        if (problem.Length > 0)
        {
            log.Warning($"the settings file {path} is not usable ({problem}); ads have no ids and the version check is off");
            return None;
        }
        if (!IsFetchable(settings.VersionCheck))
        {
            log.Warning($"the settings file {path} names the store page \"{settings.VersionCheck.Url}\", which is not an https address; the version check is off");
            return new ShellSettings(settings.Ads, VersionCheckSettings.None);
        }
        return settings;
    }

    /// <summary>The version check fetches only https pages; an empty address with the check switched off asks for nothing.</summary>
    private static bool IsFetchable(VersionCheckSettings check) =>
        (check.Url.Length == 0 && check.IsTestMode) || VersionCheckSettings.IsHttpsAddress(check.Url);

    public static bool TryParse(string json, out ShellSettings settings, out string problem)
    {
        settings = None;
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            var ads = Section(root, "ads");
            var check = Section(root, "versionCheck");
            settings = new ShellSettings(
                new AdSettings(Text(ads, "appId"), Text(ads, "testAppId"), Unit(ads, "banner"), Unit(ads, "interstitial"), Unit(ads, "rewarded")),
                new VersionCheckSettings(Text(check, "url"), Flag(check, "isTestMode")));
            problem = "";
            return true;
        }
        // A string holding a lone surrogate escape ("\ud800") parses but cannot be read as text: InvalidOperationException.
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static AdUnitSettings Unit(JsonElement ads, string format)
    {
        var unit = Section(ads, format);
        return new AdUnitSettings(Text(unit, "unitId"), Text(unit, "testUnitId"));
    }

    private static JsonElement Section(JsonElement parent, string name) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Object
            ? e
            : throw new FormatException($"\"{name}\" must be an object");

    private static string Text(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.String
            ? e.GetString()!
            : throw new FormatException($"\"{name}\" must be text");

    private static bool Flag(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var e) && e.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? e.GetBoolean()
            : throw new FormatException($"\"{name}\" must be true or false");

    void IWorldSystem.BeforeUpdate(World world) { }

    void IWorldSystem.EndOfFrame(World world) { }
}
