using Rollway.Engine.Ads;
using Rollway.Engine.Audio;
using Rollway.Engine.Services;

namespace Rollway.Engine.Hosting;

/// <summary>
/// What a host hands to its world: the application around the game (with its log and browser), the preferences
/// store, the web, random numbers, the ads provider and the sound device. Each one left out is an inert stand-in
/// that reaches nothing outside the process: a memory log, a launcher that only records, a memory store, a web
/// client without network, ads that never load and no sound. A host builds its real ones in one place.
/// </summary>
public sealed class HostServices
{
    public IApplicationServices App { get; init; } = new ApplicationServices(new MemoryLog(), new RecordingUrlLauncher());

    public IPreferencesStore Prefs { get; init; } = new MemoryPreferencesStore();

    public IWebClient Web { get; init; } = new OfflineWebClient();

    public IRandomSource Random { get; init; } = new SystemRandomSource();

    public IAdsProvider Ads { get; init; } = new NeverLoadingAdsProvider();

    public IAudioBackend Audio { get; init; } = new NullAudioBackend();
}
