using Rollway.Engine.Ads;
using Rollway.Engine.Services;

namespace Rollway.Engine;

public sealed partial class World
{
    private IApplicationServices? _app;

    /// <summary>Information and warning lines.</summary>
    public ILog Log => App.Log;

    /// <summary>Version, quit, open a URL, debug flag; headless by default.</summary>
    public IApplicationServices App
    {
        get => _app ??= new ApplicationServices(new MemoryLog(), isDebugBuild: false);
        set => _app = value;
    }

    /// <summary>The key-value preferences store; in memory unless the host sets a file-backed one.</summary>
    public IPreferencesStore Prefs { get; set; } = new MemoryPreferencesStore();

    public IWebClient Web { get; set; } = new HttpWebClient();

    public IRandomSource Random { get; set; } = new SystemRandomSource();

    public IAdsProvider Ads { get; set; } = new NeverLoadingAdsProvider();
}
