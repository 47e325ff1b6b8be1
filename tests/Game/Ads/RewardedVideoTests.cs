/*
 * Checks videos that are watched for a reward, whether started by the title's video button or
 * through the facade. The tests follow the order in which networks are tried, when a used video is
 * asked for again, and how often each event is logged. They clear the log or count from the
 * title's first load, so the expected numbers depend on that start.
 */
using static BeanToBite.Tests.AdFixture;

namespace BeanToBite.Tests;

public class RewardedVideoTests
{
    const string PrimaryLoaded = "HandleRewardBasedVideoLoaded";

    [Fact]
    public void TheButtonTriesTheSecondNetworkThenThePrimaryThenTheVideoNetwork()
    {
        var game = Title();
        Assert.Equal(1, game.Find("video button").Renderer.Alpha);
        game.Lines.Clear();
        for (var i = 0; i < 3; i++)
        {
            game.Tap("video button");
            Assert.Contains("ads/film-stage", game.AdPictures());
            game.CloseAd();
        }

        // Within 6 s only the second network loads anew. The primary video was closed early and is
        // not asked for again.
        game.Wait(6);
        Assert.Equal(
            [
                "RewardedVideo ad logged impression.", "Rewarded video ad did close.",
                "HandleRewardBasedVideoOpened event received", "HandleRewardBasedVideoStarted event received", "HandleRewardBasedVideoClosed event received",
                "RewardedVideo ad loaded.",
            ],
            game.Lines);
    }

    [Fact]
    public void APrimaryVideoWatchedToItsEndIsAskedForAgain()
    {
        var game = Title(emptied: id => id.StartsWith("Second"));
        game.Tap("video button");
        game.WaitUntil(() => !game.AdIsUp);
        game.Wait(1);
        Assert.Equal(1, game.Logged(PrimaryLoaded));
        // The new video arrives between 1 and 1.5 s after the old one ends, raising the count from
        // the title's 1 to 2.
        game.Wait(0.5f);
        Assert.Equal((2, 0), (game.Logged(PrimaryLoaded), game.Logged("HandleRewardBasedVideoRewarded")));
    }

    [Fact]
    public void TheManagerHearsEachEventOnceAndAButtonThatIsGoneNotAtAll()
    {
        var game = Title();
        game.Find("video button").Destroy();
        game.Lines.Clear();
        for (var i = 1; i <= 3; i++)
        {
            Manager.Load_RewardBasedVideo();
            game.Wait(0.5f);
            // If every load added another listener, the count would run 1, 3, 6 instead of 1, 2,
            // 3.
            Assert.Equal(i, game.Logged(PrimaryLoaded));
        }

        Facade.Show_Rewarded_Video();
        game.WaitUntil(() => !game.AdIsUp);
        Assert.Single(game.Lines, "HandleRewardBasedVideoRewarded event received for 1 bean");
        Assert.True(Manager.is_reward_loaded());
    }

    [Fact]
    public void ReloadingAtOnceAfterEveryFailureNeitherSpinsNorSnowballs()
    {
        var game = Title();
        game.InternetReachable = false;
        Manager.Load_RewardBasedVideo();
        game.Wait(30);
        game.Lines.Clear();
        game.Wait(3);
        // Between 10 and 22 failures in 3 s means one every 0.14 to 0.3 s. Retries that multiplied
        // would have passed the upper bound during the 30 s before.
        Assert.InRange(game.Logged("HandleRewardBasedVideoFailedToLoad"), 10, 22);
    }
}
