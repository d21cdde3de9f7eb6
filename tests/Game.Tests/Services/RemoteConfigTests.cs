/*
 * Tests how RemoteConfigControl and FirebaseManager, placed on one object, wait for the Firebase
 * dependencies and then take integers from the cache and the server. The values held start at
 * built-in numbers, are replaced by usable cached ones, and then by usable fetched ones, which are
 * also cached. Rig lets a test prepare the SDK and preferences, builds both components and exposes
 * the held values as one tuple. A test then advances simulated time and checks fields, preferences
 * and log.
 */
using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Services;

public class RemoteConfigTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Host comes from a property initializer, which runs before this body, so `before` can
        /// already fill preferences and SDK state. It runs ahead of the components, which then find
        /// that state at start-up.
        /// </summary>
        public Rig(Action<World>? before = null)
        {
            before?.Invoke(Host.World);
            using (Host.World.Lifecycle.Suspend())
            {
                var go = new GameObject("Firebase", typeof(RemoteConfigControl), typeof(FirebaseManager));
                Remote = go.GetComponent<RemoteConfigControl>()!;
                Firebase = go.GetComponent<FirebaseManager>()!;
            }
        }

        public HeadlessHost Host { get; } = new();
        public RemoteConfigSdk Sdk => Host.World.Service<RemoteConfigSdk>();
        public IPreferenceStore Prefs => Host.World.Preferences;
        public RemoteConfigControl Remote { get; }
        public FirebaseManager Firebase { get; }
        /// <summary>
        /// The order is app-open flag, start-up load time, ad interval, collapse flag; the literal
        /// tuples in the tests depend on it. Before any cache or fetch it reads (1, 6, 25, 1).
        /// </summary>
        public (int, int, int, int) Values => (Remote.appOpenAds, Remote.time_load_startapp, Remote.ads_interval_android, Remote.collap_on_off);
        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Without_the_dependencies_it_checks_60_times_a_second_apart_and_keeps_the_initial_values()
    {
        // 1000 is far beyond the 60 checks made, so the dependencies never resolve in this test.
        using var rig = new Rig(w => w.Service<RemoteConfigSdk>().DependencyChecksBeforeAvailable = 1000);

        rig.Host.RunSeconds(30f);
        Assert.Equal(30, rig.Firebase.time, 0.5f);
        // That makes 90 seconds in all, longer than 60 checks need, so an exact 60 below shows
        // that checking stops rather than just being cut short.
        rig.Host.RunSeconds(60f);

        Assert.Equal(60f, rig.Firebase.time);
        Assert.Equal(60, rig.Host.World.Log.Entries.Count(e => e.Message == "Could not resolve all Firebase dependencies: UnavailableOther"));
        // The last value is still 1 here, although an empty cache would read as 0, so the cache is
        // not applied while the dependencies are missing.
        Assert.Equal((1, 6, 25, 1), rig.Values);
        Assert.False(rig.Remote.isFirebaseInitialized);
        Assert.False(rig.Prefs.HasKey(RemoteConfigControl.AdsIntervalKey));
    }

    [Fact]
    public void The_cache_of_an_earlier_run_applies_even_when_this_fetch_fails()
    {
        using var rig = new Rig(w =>
        {
            // Only the interval is cached, so it becomes 40 while the first two values stay at 1
            // and 6.
            w.Preferences.SetInt(RemoteConfigControl.AdsIntervalKey, 40);
            w.Service<RemoteConfigSdk>().FetchFails = true;
            // Two checks fail and the third succeeds: not ready after 1.5 s, ready after 3 s with
            // `time` at 3.
            w.Service<RemoteConfigSdk>().DependencyChecksBeforeAvailable = 2;
        });

        rig.Host.RunSeconds(1.5f);
        Assert.False(rig.Remote.isFirebaseInitialized);
        rig.Host.RunSeconds(1.5f);

        Assert.Equal(3f, rig.Firebase.time);
        Assert.True(rig.Remote.isFirebaseInitialized);
        // An empty cache reads collap_on_off as 0.
        Assert.Equal((1, 6, 40, 0), rig.Values);
        Assert.True(rig.Host.World.Log.Contains("Fetch encountered an error."));
        Assert.True(rig.Host.World.Log.Contains("Fetch failed for unknown reason"));
        Assert.False(rig.Remote.isDataFetched);
        // A failed fetch must leave the cache without new keys, or defaults would later pass for
        // server values.
        Assert.False(rig.Prefs.HasKey(RemoteConfigControl.AppOpenAdsKey));
    }

    [Fact]
    public void A_successful_fetch_takes_over_truncated_values_and_caches_them()
    {
        using var rig = new Rig(w =>
        {
            var server = w.Service<RemoteConfigSdk>().Server;
            // Fractions are cut off, not rounded: 2.9 becomes 2 and 12.7 becomes 12, where
            // rounding would give 3 and 13.
            server[RemoteConfigControl.AdsIntervalKey] = 2.9;
            server[RemoteConfigControl.AppOpenAdsKey] = 0;
            server[RemoteConfigControl.TimeLoadStartAppKey] = 12.7;
        });
        var done = 0;
        // Assigned after the rig is built but before time runs, so the callback is in place when
        // the fetch ends.
        rig.Remote.OnFetchDone = () => done++;

        rig.Host.RunSeconds(1f);

        Assert.True(rig.Remote.isDataFetched);
        Assert.Equal(1, done);
        Assert.Equal((0, 12, 2, 0), rig.Values);
        Assert.Equal(2, rig.Prefs.GetInt(RemoteConfigControl.AdsIntervalKey));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, rig.Prefs.GetInt(RemoteConfigControl.AppOpenAdsKey, -1));
        Assert.Equal(12, rig.Prefs.GetInt(RemoteConfigControl.TimeLoadStartAppKey));
        Assert.True(rig.Host.World.Log.Contains("Fetch completed successfully!"));
        Assert.True(rig.Host.World.Log.Contains("Remote data loaded and ready (last fetch time "));
    }

    /// <summary>
    /// The accepted rows include edges: an interval of 0 and of 86400, and a negative app-open
    /// value, which is allowed although a negative interval is not.
    /// </summary>
    [Theory]
    [InlineData(RemoteConfigControl.AppOpenAdsKey, 2.0, 2)]
    [InlineData(RemoteConfigControl.AppOpenAdsKey, -1.0, -1)]
    [InlineData(RemoteConfigControl.AdsIntervalKey, 86400.0, 86400)]
    [InlineData(RemoteConfigControl.AdsIntervalKey, 0.0, 0)]
    [InlineData(RemoteConfigControl.TimeLoadStartAppKey, 300.0, 300)]
    [InlineData(RemoteConfigControl.CollapKey, 5.0, 5)]
    public void Remote_integers_the_game_can_use_are_taken_and_cached(string key, double value, int expected)
    {
        using var rig = new Rig(w => w.Service<RemoteConfigSdk>().Server[key] = value);
        rig.Host.RunSeconds(1f);

        // int.MinValue is no row's expected value, so a missing key cannot pass.
        Assert.Equal(expected, rig.Prefs.GetInt(key, int.MinValue));
        Assert.DoesNotContain(rig.Host.World.Log.Entries, e => e.Message.Contains($"Remote {key} = "));
        // A second world holds only the cached number and its fetch fails, so the value can come
        // from nowhere but the cache. This checks that reading the cache accepts the same numbers
        // as the fetch does.
        using var next = new Rig(w =>
        {
            w.Preferences.SetInt(key, expected);
            w.Service<RemoteConfigSdk>().FetchFails = true;
        });
        next.Host.RunSeconds(1f);
        Assert.Equal(expected, key switch
        {
            RemoteConfigControl.AppOpenAdsKey => next.Remote.appOpenAds,
            RemoteConfigControl.AdsIntervalKey => next.Remote.ads_interval_android,
            RemoteConfigControl.TimeLoadStartAppKey => next.Remote.time_load_startapp,
            _ => next.Remote.collap_on_off,
        });
    }

    /// <summary>
    /// NaN, infinity and 1e12 have no int equivalent, and a negative interval or load time is
    /// refused as well. Each row must keep the old number and leave a log line.
    /// </summary>
    [Theory]
    [InlineData(RemoteConfigControl.AdsIntervalKey, -5.0)]
    [InlineData(RemoteConfigControl.AdsIntervalKey, 1e12)]
    [InlineData(RemoteConfigControl.AdsIntervalKey, double.NaN)]
    [InlineData(RemoteConfigControl.TimeLoadStartAppKey, -1.0)]
    [InlineData(RemoteConfigControl.TimeLoadStartAppKey, double.PositiveInfinity)]
    [InlineData(RemoteConfigControl.AppOpenAdsKey, double.NaN)]
    public void Remote_values_that_would_break_the_game_keep_the_value_held_and_are_logged(string key, double value)
    {
        using var rig = new Rig(w => w.Service<RemoteConfigSdk>().Server[key] = value);
        var before = rig.Values;

        rig.Host.RunSeconds(1f);

        // The fourth value is compared with 0 instead of its earlier 1, because collap_on_off is
        // absent from cache and server and then reads as 0.
        Assert.Equal((before.Item1, before.Item2, before.Item3, 0), rig.Values);
        Assert.True(rig.Host.World.Log.Contains($"Remote {key} = "));
        // Refusing one value does not make the whole fetch count as failed.
        Assert.True(rig.Remote.isDataFetched);
    }

    [Fact]
    public void A_corrupt_cached_integer_falls_back_to_its_default()
    {
        using var rig = new Rig(w =>
        {
            w.Preferences.SetInt(RemoteConfigControl.AdsIntervalKey, -3);
            // With the fetch failing, no server value can cover up what was made of the cached -3.
            w.Service<RemoteConfigSdk>().FetchFails = true;
        });
        rig.Host.RunSeconds(1f);
        Assert.Equal(25, rig.Remote.ads_interval_android);
    }

    [Fact]
    public void The_last_component_to_come_to_life_is_the_instance()
    {
        using var host = new HeadlessHost();
        var first = host.World.CreateObject("A", null, typeof(RemoteConfigControl)).GetComponent<RemoteConfigControl>();
        var second = host.World.CreateObject("B", null, typeof(RemoteConfigControl)).GetComponent<RemoteConfigControl>();
        host.Step();
        Assert.Same(second, RemoteConfigControl.instance);
        // The earlier component only loses the static reference; its object stays active and
        // undestroyed.
        Assert.True(first!.GameObject.ActiveSelf && !first.GameObject.IsDestroyed);
    }
}
