using System.Text.Json;
using Rollway.Engine;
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

    /// <summary>Reads a settings file; a missing or unreadable one is reported and gives empty ids with the version check off.</summary>
    public static ShellSettings Load(string path, ILog log)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot read the settings file {path}: {e.Message}; ads have no ids and the version check is off");
            return None;
        }
        if (TryParse(json, out var settings, out var problem)) return settings;
        log.Warning($"the settings file {path} is not usable ({problem}); ads have no ids and the version check is off");
        return None;
    }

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
        catch (Exception e) when (e is JsonException or FormatException)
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
