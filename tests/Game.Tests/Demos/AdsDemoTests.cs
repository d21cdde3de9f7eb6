/*
 * Drives the ads demo scene by tapping its buttons and then acting on the ad card found through
 * the AdScreen service. One test covers the prize of a rewarded card, the other the closing rule
 * and continuation of an interstitial. Results are read from the texts in the scene.
 */
using Platform;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Demos;

public class AdsDemoTests
{
    private static void Press(HeadlessHost host, string name)
    {
        // Corners 0 and 2 are diagonal opposites, so their average is the centre: (100, 40) and
        // (300, 100) give (200, 70).
        var c = ((RectTransform)GameObject.Find(name)!.Transform).GetWorldCorners();
        host.Tap(new System.Numerics.Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2));
    }

    [Fact]
    public void TheRewardedCardGrantsThePrizeOnlyWhenWatchedToTheEnd()
    {
        using var host = new HeadlessHost(Content.Scenes.Build());
        host.LoadScene("AdsDemo");
        host.RunSeconds(3f);
        Press(host, "Rewarded");
        var card = host.World.Service<AdScreen>().Current;
        Assert.NotNull(card);
        Assert.Equal(AdFormat.Rewarded, card!.Format);
        // Closed without watching to the end, so no text may start with "Prize"; the second round
        // then has to show a count of 1.
        card.Close();
        host.RunSeconds(1f);
        Assert.DoesNotContain(host.World.FindObjectsOfType<Text>(), t => t.text.StartsWith("Prize"));

        host.RunSeconds(3f);
        Press(host, "Rewarded");
        host.World.Service<AdScreen>().Current!.WatchToEnd();
        host.RunSeconds(1f);
        Assert.Contains(host.World.FindObjectsOfType<Text>(), t => t.text == "Prize earned! (1)");
    }

    [Fact]
    public void TheInterstitialCardFollowsTheAdBreakAndItsContinuationRunsAfterClosing()
    {
        using var host = new HeadlessHost(Content.Scenes.Build());
        host.LoadScene("AdsDemo");
        host.RunSeconds(3f);
        Press(host, "Interstitial");
        host.RunSeconds(1.2f);
        var card = host.World.Service<AdScreen>().Current!;
        Assert.Equal(AdFormat.Interstitial, card.Format);
        Assert.False(card.CanClose);
        // The card refuses to close at first, so its full duration is run before Close is called.
        host.RunSeconds(card.Duration);
        card.Close();
        host.Step();
        Assert.Contains(host.World.FindObjectsOfType<Text>(), t => t.text == "Back in the game");
    }
}
