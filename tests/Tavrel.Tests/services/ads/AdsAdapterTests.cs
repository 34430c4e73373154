/*
 * Checks the layer between the game and the ad networks: the retry of failed loads, the start with
 * different SDK keys, the move of SDK events to the main thread, and the bookkeeping for a single
 * ad object. The first two tests run a whole game; the others start an empty host and drive the
 * adapter or the item by hand. FakeAdvertising holds its ads open until EndEverything, and
 * EchoingItem holds its load open until FinishLoad, so the tests choose when each notice comes.
 */
using Tavrel.Ads;
using Tavrel.Sdks.Ads;

namespace Tavrel.Tests.Ads;

public sealed class AdsAdapterTests
{
    [Fact]
    public void A_failed_load_is_repeated_after_a_wait_that_doubles_up_to_a_minute_and_a_success_resets_it()
    {
        List<double> failures = [];
        using var game = TestGame.Start(new GameSetup
        {
            BeforeInjection = container =>
            {
                // Set before injection, so that the first load of the game already fails and is
                // recorded.
                var videos = container.Resolve<LocalAdMediation>().RewardedVideos;
                videos.FailsToLoad = true;
                videos.LoadFailed += (_, _) => failures.Add(Clock.Time);
            },
        });
        // The cast drops the fraction of a second by which a frame may come late.
        IEnumerable<int> Waits() => failures.Zip(failures.Skip(1), (first, next) => (int)(next - first));

        game.Run(200);
        // The seven waits add up to 190 seconds, so the eighth failure falls within the 200 and
        // the ninth, 64 seconds later, does not.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Waits());

        game.MakeAdsWork();
        failures.Clear();
        AdsController.ShowRewardedVideo(EAdsPlacement.@default, null);
        game.MakeAdsUnavailable();
        game.CloseAd();
        // Had the wait not been reset, the second failure would come 64 seconds after the first.
        // Now failures at about 0, 2 and 6 seconds fit into the 7, and the next is due at 14.
        game.Run(7);
        Assert.Equal([2, 4], Waits());
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "")]
    [InlineData("secret-12345", "12345")]
    public void Any_sdk_key_starts_the_ads_and_none_is_logged_whole(string key, string logged)
    {
        using var game = TestGame.Start(new GameSetup { Assets = () => [new AdsConfigs { ApplovinMAXSdkKey = key }] });

        Assert.True(AdsController.IsReadyRewardedAd(EAdsPlacement.@default));
        // The log holds whole lines and one of them has to be equal, so a line that ended in "abc"
        // or in the full key would not match.
        Assert.Contains($"ApplovinMaxNetworkAdsAdapter -> CallInitizalize with {logged}", game.Logs);
    }

    [Fact]
    public void An_sdk_event_from_another_thread_is_handled_on_the_main_one()
    {
        using var host = TestHost.StartEmpty();
        var (advertising, adapter) = (new FakeAdvertising(), CrossPlatformAdsAdapter.Instance);
        var container = new Container(null);
        container.BindInterfacesAndSelf(advertising);
        container.Inject(adapter);
        adapter.Initialize(new AdsConfigs());
        List<(string What, bool OnMainThread)> heard = [];
        adapter.onAdClosed += type => heard.Add(($"{type} closed", MainThread.IsCurrent));

        adapter.ShowReward(EAdsPlacement.@default, result => heard.Add(("replaced", MainThread.IsCurrent)));
        // Takes the place of the show before it, whose callback must then stay silent: "replaced"
        // is missing from the expected list.
        adapter.ShowReward(EAdsPlacement.@default, result => heard.Add((result.ToString(), MainThread.IsCurrent)));
        adapter.ShowInterstitial(EAdsPlacement.@default, result => heard.Add((result.ToString(), MainThread.IsCurrent)));
        new WorkQueue().Run(advertising.EndEverything);
        // These frames give the main thread its turn to handle what was raised on the other one.
        host.Step(3);

        // Three ends give three closings but only two results: the skip uses up the video's
        // callback, and the completion after it finds none left.
        Assert.Equal(
            ["REWARDED_VIDEO closed", "REWARDED_VIDEO closed", "INTERSTITIAL closed", "Skipped", "Shown"],
            heard.Select(notice => notice.What));
        Assert.All(heard, notice => Assert.True(notice.OnMainThread));
    }

    [Fact]
    public void An_item_with_ad_objects_loads_one_at_a_time_and_passes_each_notice_once()
    {
        using var host = TestHost.StartEmpty();
        var item = new EchoingItem();
        List<string> heard = [];
        item.onAdLoaded += (_, success, _) => heard.Add($"loaded {success}");
        item.onAdShowResult += (_, result) => heard.Add(result.ToString());
        item.onAdClosed += _ => heard.Add("closed");

        // Nothing is loaded yet, so both calls are refused, and together they leave one load under
        // way, as the single entry in Made shows.
        Assert.False(item.Show());
        Assert.False(item.Show());
        item.FinishLoad();
        Assert.True(item.Show());

        Assert.Equal(["loaded True", "Shown", "closed"], heard);
        // A disposed MemoryStream can't be read, which shows that the item let go of its ad
        // object.
        Assert.False(Assert.Single(item.Made).CanRead);
        Assert.False(item.IsLoaded);
    }

    private sealed class FakeAdvertising : ICrossPlatformAdvertising
    {
        public event Action? InterstitialCompleted;

        public event Action? RewardedCompleted;

        public event Action? RewardedSkipped;

        public bool IsInterstitialReady => true;

        public bool IsRewardedReady => true;

        public bool ShowInterstitial() => true;

        public bool ShowRewarded() => true;

        public bool ShowBanner() => true;

        public void HideBanner()
        {
        }

        /// <summary>
        /// Added delegates run in this order, so the skip reaches the adapter before the
        /// completion. The sum is null if nobody has subscribed.
        /// </summary>
        public void EndEverything() => (RewardedSkipped + RewardedCompleted + InterstitialCompleted)?.Invoke();
    }

    /// <summary>Its network says everything twice. A stream stands for the ad object, since it shows its disposal.</summary>
    private sealed class EchoingItem : BaseAudienceNetworkAdsItem<Stream>
    {
        public List<Stream> Made { get; } = [];

        public override string Placement => "echo";

        public override EAdsType AdsType => EAdsType.INTERSTITIAL;

        public override bool CanShow => IsLoaded;

        public void FinishLoad()
        {
            OnAdDidLoad();
            OnAdDidLoad();
            OnAdDidFailWithError("late");
        }

        protected override Stream GetAdItem() => new MemoryStream();

        /// <summary>
        /// Only notes the object, so the load stays pending until FinishLoad.
        /// </summary>
        protected override void Load(Stream adItem) => Made.Add(adItem);

        protected override bool Show(Stream adItem)
        {
            for (var i = 0; i < 2; i++)
            {
                OnAdShowResult(EAdsShownResult.Shown);
                OnAdDidClose();
            }

            return true;
        }
    }
}
