namespace Rollway.Engine.Ads;

/// <summary>
/// An ad that covers the game while it shows. Events may be raised on any thread; see
/// <see cref="IAdsProvider"/>.
/// </summary>
public interface IFullScreenAd
{
    /// <summary>The ad is ready; <see cref="Show"/> will display it.</summary>
    event Action? Loaded;

    /// <summary>Loading failed; the argument says why.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>Showing failed; the argument says why.</summary>
    event Action<string>? FailedToShow;

    /// <summary>The ad is taking over the screen; pause the game.</summary>
    event Action? Opening;

    /// <summary>The ad is gone; the game may resume.</summary>
    event Action? Closed;

    void Load();

    bool IsLoaded();

    void Show();

    /// <summary>Releases the ad; it must not be used afterwards.</summary>
    void Destroy();
}
