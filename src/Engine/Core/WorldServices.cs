using Rollway.Engine.Ads;
using Rollway.Engine.Services;

namespace Rollway.Engine;

public sealed partial class World
{
    /// <summary>Information and warning lines.</summary>
    public ILog Log => App.Log;

    /// <summary>Version, quit, open a URL, debug flag.</summary>
    public IApplicationServices App { get; }

    /// <summary>The key-value preferences store.</summary>
    public IPreferencesStore Prefs { get; }

    public IWebClient Web { get; }

    public IRandomSource Random { get; }

    public IAdsProvider Ads { get; }
}
