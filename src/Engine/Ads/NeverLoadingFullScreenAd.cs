namespace Rollway.Engine.Ads;

/// <summary>A full-screen ad that never loads. Its events are never raised, so nothing is kept.</summary>
internal class NeverLoadingFullScreenAd : IFullScreenAd
{
    public event Action? Loaded { add { } remove { } }

    public event Action<string>? FailedToLoad { add { } remove { } }

    public event Action<string>? FailedToShow { add { } remove { } }

    public event Action? Opening { add { } remove { } }

    public event Action? Closed { add { } remove { } }

    public void Load()
    {
    }

    public bool IsLoaded() => false;

    public void Show()
    {
    }

    public void Destroy()
    {
    }
}
