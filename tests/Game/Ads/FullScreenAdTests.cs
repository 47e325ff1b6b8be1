/*
 * Checks the ads that cover the whole screen: how they pause and resume the game, how they close,
 * which network is tried next and what happens when nothing can load. Tests call the facade or the
 * manager directly, then compare the pictures drawn, the log lines and the sound requests. An ad
 * that has been shown must load again before it can be shown once more, so whether a test waits
 * between two calls decides which ad it gets.
 */
using static BeanToBite.Tests.AdFixture;

namespace BeanToBite.Tests;

public class FullScreenAdTests
{
    /// <summary>Every line that the ads write, or its beginning where a message or a number follows.</summary>
    static readonly string[] AdLines =
    [
        "HandleAdLoaded event received", "HandleFailedToReceiveAd event received with message: ", "HandleAdOpened event received",
        "HandleAdClosed event received", "HandleAdLeavingApplication event received",
        "HandleRewardBasedVideoLoaded event received", "HandleRewardBasedVideoFailedToLoad event received with message: ",
        "HandleRewardBasedVideoOpened event received", "HandleRewardBasedVideoStarted event received",
        "HandleRewardBasedVideoRewarded event received for ", "HandleRewardBasedVideoClosed event received",
        "HandleRewardBasedVideoLeftApplication event received",
        .. new[] { "Banner", "Interstitial ad", "RewardedVideo ad" }.SelectMany(kind =>
            new[] { $"{kind} loaded.", $"{kind} failed to load with error: ", $"{kind} logged impression.", $"{kind} clicked." }),
        "Interstitial ad did close.", "Interstitial activity destroyed without being closed first.", "Game should resume.",
        "Rewarded video ad did close.", "Ad not loaded. Click load to request an ad.",
    ];

    [Fact]
    public void AnInterstitialPausesTheGameUntilItIsClosedAndIsThenReloaded()
    {
        var game = Title();
        Facade.Show_Interstatial();
        Assert.Equal(["ads/poster", "ads/close"], game.AdPictures());
        // The event is not logged while the ad is up. Both it and the closing event are counted
        // only after CloseAd below.
        Assert.Equal(0, game.Logged("HandleAdOpened"));

        var pausedAt = game.World.Now;
        game.Tap("play");
        game.PressBack();
        game.Wait(10);
        // Ten seconds of waiting leave the world's clock where it was, so the tap on "play" and
        // the back press had time to act and did not.
        Assert.Equal(pausedAt, game.World.Now);

        game.CloseAd();
        Assert.Equal((1, 1, 0), (game.Logged("HandleAdOpened"), game.Logged("HandleAdClosed"), game.Logged("Exit Button")));
        Facade.Show_Interstatial();
        // The ad shown before is used up and its successor has had no time to load, so this call
        // shows nothing. After 1.5 s the same call succeeds.
        Assert.False(game.AdIsUp);

        game.Wait(1.5f);
        Facade.Show_Interstatial();
        Assert.True(game.AdIsUp);
        Assert.Equal("Title", game.World.SceneName);
    }

    [Fact]
    public void APressBegunBeforeTheAdDoesNotCloseIt()
    {
        var game = Title();
        // The button's centre is in the overlay's coordinates, while presses are given in the
        // world's, hence the conversion.
        var corner = game.World.Camera.ToWorld(game.World.Overlay!.CloseButton.Centre);
        game.Press(corner);
        Facade.Show_Interstatial();
        game.Step(5);
        // The release lands on the close button, but its press began before the ad was there. Only
        // a press that also begins on the ad may close it.
        game.Release(corner);
        game.Step(5);
        Assert.True(game.AdIsUp);
    }

    [Fact]
    public void TheClosingVideoAlsoHoldsTheMusicThatStartsInTheSameStepAndEndsByItself()
    {
        var game = Title();
        List<(SoundAction, string?)> heard = [];
        game.Stepped += () => heard.AddRange(game.World.Audio.Requests.ToArray().Select(request => (request.Action, request.Clip?.Name)));
        game.Find("bgS").Destroy();
        Facade.Show_Varnel_video_Ad();
        game.World.EnterScene("Title");
        // Nobody calls CloseAd here, so the video has to end by itself within these 5 seconds.
        game.WaitUntil(() => !game.AdIsUp, seconds: 5);
        // The order is the point: the music starts before PauseAll, so the pause holds it too, and
        // the video's own jingle starts after it, so it is heard. The jingle stops before
        // everything resumes.
        Assert.Equal(
            [(SoundAction.Play, "music"), (SoundAction.PauseAll, null), (SoundAction.Play, "jingle"), (SoundAction.Stop, null), (SoundAction.ResumeAll, null)],
            heard.Skip(1));
    }

    [Fact]
    public void MediationTriesTheSecondNetworkThenThePrimaryThenTheVideo()
    {
        var game = Title();
        game.Lines.Clear();
        // There is no wait between the rounds, so a network that has just shown its ad has none
        // ready for the next. The exact log below, without any "loaded" line, confirms it, and the
        // third call is left with the video.
        for (var i = 0; i < 2; i++)
        {
            Facade.Show_Mediation_Interstatial();
            game.CloseAd();
        }

        Assert.Equal(
            ["Interstitial ad logged impression.", "Interstitial ad did close.", "HandleAdOpened event received", "HandleAdClosed event received"],
            game.Lines);
        Facade.Show_Mediation_Interstatial();
        Assert.Contains("ads/film-stage", game.AdPictures());
    }

    [Fact]
    public void ASecondInterstitialThatLoadsBehindTheFirstSurvivesItsClose()
    {
        var game = Title();
        // The second round shows its ad straight after the first close, so that ad must have
        // loaded during the second in which the first was up.
        for (var i = 0; i < 2; i++)
        {
            Manager.Second_ShowInterstitial();
            game.Wait(1);
            Assert.True(game.AdIsUp);
            game.CloseAd();
        }
    }

    [Fact]
    public void WithoutIdsThereAreNoAdsAndNothingIsAskedForAgainAndAgain()
    {
        var game = Title(emptied: _ => true);
        game.Wait(11);
        Facade.Show_Interstatial();
        Facade.Show_Mediation_Interstatial();
        Facade.Show_Rewarded_Video();
        game.Tap("video button");
        // Without this check, requests that fail and repeat would go unnoticed, as they draw
        // nothing. The 11 s above give them time to show in the log.
        Assert.DoesNotContain(game.Lines, line => AdLines.Any(ad => line.StartsWith(ad, StringComparison.Ordinal)));
        Assert.Empty(game.AdPictures());
        Assert.Equal((false, 0.6f), (game.Find("video button").Get<ScreenButton>().Interactable, game.Find("video button").Renderer.Alpha));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AnInterstitialThatCannotLoadIsAskedForAgainOnlyWhileOnline(bool backOnline, int loads)
    {
        var game = Title();
        game.Lines.Clear();
        game.InternetReachable = false;
        Manager.Load_Interstitial();
        Manager.Second_LoadInterstitial();
        // The answer comes a moment later, and finds the internet as it is then.
        game.InternetReachable = backOnline;
        game.Wait(11);
        // Each network fails exactly once in both cases: back online, the repeated request
        // succeeds, and offline no second one is made, which would have added a failure.
        Assert.Equal((1, 1), (game.Logged("HandleFailedToReceiveAd"), game.Logged("Interstitial ad failed")));
        Assert.Equal((loads, loads), (game.Logged("HandleAdLoaded"), game.Logged("Interstitial ad loaded.")));
    }
}
