/*
 * Drives a LocalAdsProvider through load, show, tick and close, and checks which events its
 * rewarded ads raise and in what order. Tests build their own provider, take ads from the Rewarded
 * helper, which logs events together with the thread they came on, and then compare the log with
 * an expected list. Events arrive on other threads, so WaitUntilIdle has to return true before the
 * log is read.
 */
using System.Collections.Concurrent;
using Rollway.Engine.Ads;

namespace Rollway.Game.Tests.Shell;

public sealed class LocalAdsProviderTests
{
    private static (IRewardedAd Ad, ConcurrentQueue<(string Event, int Thread)> Events) Rewarded(LocalAdsProvider provider)
    {
        // Handlers add to this queue from worker threads, so a plain List could lose or corrupt
        // entries.
        var events = new ConcurrentQueue<(string, int)>();
        var ad = provider.CreateRewarded("unit");
        void Note(string e) => events.Enqueue((e, Environment.CurrentManagedThreadId));
        ad.Loaded += () => Note("loaded");
        ad.FailedToLoad += _ => Note("failed to load");
        ad.FailedToShow += _ => Note("failed to show");
        ad.Opening += () => Note("opening");
        ad.Closed += () => Note("closed");
        ad.RewardEarned += _ => Note("earned");
        return (ad, events);
    }

    [Theory]
    [InlineData(2f, new[] { "loaded", "opening", "earned", "closed" })]
    [InlineData(0.5f, new[] { "loaded", "opening", "closed" })]
    public void A_rewarded_ad_reports_on_worker_threads_in_order_and_earns_only_a_full_countdown(float watched, string[] expected)
    {
        // The 20 ms load time leaves a gap in which IsLoaded is still false right after Load; with
        // a zero delay that check could race.
        var provider = new LocalAdsProvider(new LocalAdsOptions(TimeSpan.FromMilliseconds(20), 1f, 1f));
        var (ad, events) = Rewarded(provider);

        ad.Load();
        Assert.False(ad.IsLoaded());
        Assert.True(provider.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        Assert.True(ad.IsLoaded());
        ad.Show();
        Assert.Equal(LocalAdFormat.Rewarded, provider.Showing!.Format);
        provider.Tick(watched);
        provider.CloseShowing();
        Assert.True(provider.WaitUntilIdle(TimeSpan.FromSeconds(5)));

        Assert.Equal(expected, events.Select(e => e.Event));
        // Show, Tick and CloseShowing run on the test's thread, so its id in the log would mean an
        // event was raised inside one of those calls.
        Assert.DoesNotContain(events, e => e.Thread == Environment.CurrentManagedThreadId);
        Assert.Null(provider.Showing);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void Showing_an_ad_that_has_not_loaded_or_while_another_shows_fails_to_show()
    {
        var provider = new LocalAdsProvider(new LocalAdsOptions(TimeSpan.Zero, 1f, 1f));
        var (first, _) = Rewarded(provider);
        var (second, events) = Rewarded(provider);

        // Nothing is loaded yet, which gives the first "failed to show". The second comes later,
        // when this ad is loaded but the first one is still showing.
        second.Show();
        first.Load();
        second.Load();
        Assert.True(provider.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        first.Show();
        second.Show();
        Assert.True(provider.WaitUntilIdle(TimeSpan.FromSeconds(5)));

        Assert.Equal(new[] { "failed to show", "loaded", "failed to show" }, events.Select(e => e.Event));
    }

    [Fact]
    public void Requested_load_failures_come_first_then_loads_succeed()
    {
        var provider = new LocalAdsProvider(new LocalAdsOptions(TimeSpan.Zero, 1f, 1f));
        provider.FailNextLoads(LocalAdFormat.Rewarded, 1);
        var (failing, failed) = Rewarded(provider);
        var (loading, loaded) = Rewarded(provider);

        failing.Load();
        loading.Load();
        Assert.True(provider.WaitUntilIdle(TimeSpan.FromSeconds(5)));

        Assert.Equal(new[] { "failed to load" }, failed.Select(e => e.Event));
        Assert.Equal(new[] { "loaded" }, loaded.Select(e => e.Event));
        // The failed load counts too: one failure plus one success makes 2.
        Assert.Equal(2, provider.LoadCount(LocalAdFormat.Rewarded));
    }
}
