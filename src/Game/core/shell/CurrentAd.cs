using System.Collections;
using Rollway.Engine.Ads;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The full-screen ad a component is working with. Ad events may arrive on any thread, so the reference is read
/// and replaced under a short lock that is never held across a call into an ad.
/// </summary>
internal sealed class CurrentAd<T> where T : class, IFullScreenAd
{
    private readonly object _gate = new();
    private T? _ad;

    public T? Ad
    {
        get { lock (_gate) return _ad; }
    }

    /// <summary>Makes <paramref name="ad"/> the current ad and starts loading it; returns it.</summary>
    public T LoadAsCurrent(T ad)
    {
        lock (_gate) _ad = ad;
        ad.Load();
        return ad;
    }

    public bool Is(T ad)
    {
        lock (_gate) return ReferenceEquals(ad, _ad);
    }

    /// <summary>Puts <paramref name="fresh"/> in the place of <paramref name="expected"/>; false, and nothing changed, when that is no longer the current ad.</summary>
    public bool TryReplace(T expected, T fresh)
    {
        lock (_gate)
        {
            if (!ReferenceEquals(_ad, expected)) return false;
            _ad = fresh;
            return true;
        }
    }

    /// <summary>A routine that waits a frame at a time until the current ad has loaded, then runs <paramref name="beforeShow"/> and shows it.</summary>
    public IEnumerator ShowWhenLoaded(Action? beforeShow = null)
    {
        while (true)
        {
            var ad = Ad;
            if (ad != null && ad.IsLoaded())
            {
                beforeShow?.Invoke();
                ad.Show();
                yield break;
            }
            yield return null;
        }
    }
}
