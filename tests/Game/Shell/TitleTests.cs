/*
 * Checks the title screen: its belt show, the play button, the links, the exit dialog, and the
 * music over repeated visits. The tests drive the session in the field by taps, key events and
 * waits, except for the one that has to arrive from another scene. They then read the objects, the
 * log and the opened links. SceneNumber is static and outlives a session, so the test that depends
 * on it sets it first.
 */
namespace BeanToBite.Tests;

public class TitleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case plays on in the
    /// session of another.
    /// </summary>
    readonly Session game = Fixture.InScene("Title");

    [Fact]
    public void TheBeltShowFinishesATreatWhileTheWheelsRestAndStartsOverOutOfSight()
    {
        // Treat reads whether cap, capb and stamp show, and the height of front. The second round
        // proves that these are set back for the next treat.
        var (line, wheel) = (game.Find("line"), game.Find("wheel (18)"));
        (bool, bool, bool, float) Treat() =>
            (game.Find("cap").Renderer.Enabled, game.Find("capb").Renderer.Enabled, game.Find("stamp").Renderer.Enabled, game.Find("front").LocalScale.Y);
        for (var round = 0; round < 2; round++)
        {
            var before = wheel.Rotation;
            // There is no tolerance, so the line must stop at exactly 0.
            game.WaitUntil(() => line.LocalPosition.X == 0, seconds: 2);
            game.Step();
            Assert.Equal((true, false, false, 0.67f), Treat());
            // It differs from the angle before, so the wheel turned on the way in, and it must be
            // the same after six seconds of work.
            var resting = wheel.Rotation;
            Assert.NotEqual(before, resting);

            game.Wait(6);
            Assert.Equal((0, resting), (line.LocalPosition.X, wheel.Rotation));
            Assert.Equal((false, true, true, 1), Treat());

            game.WaitUntil(() => line.LocalPosition.X == 7.77f, seconds: 2);
            Assert.True(Math.Abs(line.Position.X) > 5.8f);
            game.WaitUntil(() => line.LocalPosition.X < 0, seconds: 0.3f);
        }
    }

    [Fact]
    public void PlaySpinsWithItsArrowUprightEvenIfTheDialogHidItWhenTheSpinBegan()
    {
        // The open dialog hides play, and six seconds take the scene past the moment at which the
        // spin begins.
        game.PressBack();
        game.Wait(6);
        game.Tap("no");
        game.Wait(1);
        Fixture.Near(-0.2f, -1.12f, game.Find("play").Position);
        Assert.True(Math.Abs(game.Find("play").Rotation) > 90);
        Assert.Equal(0, game.Find("play arrow").Rotation, 0.1f);
    }

    [Fact]
    public void PlayAlwaysStartsFromTheFirstScene()
    {
        // Plays the part of a number left over from an earlier game, which the tap must set back
        // to 0.
        LoadingScene.SceneNumber = 16;
        game.Tap("play");
        Assert.Equal(("LoadingScene", 0), (game.World.SceneName, LoadingScene.SceneNumber));
    }

    [Theory]
    [InlineData("rate button", false, "StorePageLink")]
    [InlineData("more button", false, "PublisherPageLink")]
    [InlineData("privacy button", false, "PrivacyPolicyLink")]
    [InlineData("exit rate", true, "StorePageLink")]
    [InlineData("exit more", true, "PublisherPageLink")]
    public void ButtonsOpenTheLinksOfTheSettingsAndAFailureIsOnlyLogged(string button, bool inDialog, string setting)
    {
        var link = Fixture.Content.Values.Required(setting).Text;
        if (inDialog)
            game.PressBack();
        game.Tap(button);
        Assert.Equal([link], game.OpenedLinks);

        game.CanOpenLinks = false;
        game.Tap(button);
        // The count covers both taps: the one that opened the page logged no line with the link,
        // and the one that failed logged a single line.
        Assert.Single(game.Lines, line => line.Contains(link));
    }

    [Fact]
    public void BackOpensTheDialogOnceNoClosesItAndYesQuits()
    {
        // The key stays down for ten steps and must still count as one press.
        game.Queue(InputKind.BackDown);
        game.Step(10);
        game.Queue(InputKind.BackUp);
        var panel = game.Find("exit panel");
        Assert.Single(game.Lines, "Exit Button Pressed");
        Assert.NotEqual(Colour.White, panel.Renderer.Colour);
        Assert.All(["play", "rateUs", "moreGames"], name => Assert.Null(game.World.Stage.TryFind(name)));
        game.Tap("privacy button");
        Assert.Empty(game.OpenedLinks);

        game.Tap("no");
        Assert.Equal((false, Colour.White, false), (panel.Active, panel.Renderer.Colour, game.World.QuitRequested));
        // Find is itself the check, as only its throwing could fail this line; TryFind above gives
        // null instead.
        Assert.All(["play", "rateUs", "moreGames"], name => game.Find(name));

        game.PressBack();
        game.Tap("yes");
        Assert.True(game.World.QuitRequested);
    }

    [Fact]
    public void ABackKeyStillHeldFromTheLastSceneDoesNotOpenTheDialog()
    {
        // Starts in another scene, where the key goes down and is not released, so it is still
        // held when the title appears.
        var playing = Fixture.Of("objects: [{ prop: play-scene }]");
        playing.Queue(InputKind.BackDown);
        playing.Wait(1);
        Assert.Equal("Title", playing.World.SceneName);
        Assert.DoesNotContain("Exit Button Pressed", playing.Lines);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void OneCopyOfTheMusicPlaysAndNothingPilesUpOverReturnsToTheTitle(bool afterTheLastScene, int starts)
    {
        // A list keeps each start for the final count, while the stopped voices are only
        // subtracted from it.
        List<int> started = [];
        HashSet<int> stopped = [];
        game.Stepped += () =>
        {
            foreach (var request in game.World.Audio.Requests)
            {
                if (request.Clip?.Name == "music")
                    started.Add(request.Voice);
                else if (request.Action == SoundAction.Stop)
                    stopped.Add(request.Voice);
            }

            // Checked after each step, so even a single step with two copies of the music, or with
            // none, fails.
            Assert.Single(started.Except(stopped));
        };
        game.Step();
        var (objects, ads) = (game.World.Stage.Objects.Count, BrenquilAds.instance);
        for (var visit = 0; visit < 3; visit++)
        {
            game.Tap("play");
            // Without bgS the music cannot carry over, so each of the three returns starts it
            // anew: 1 + 3 = 4 starts, against 1 where it plays on.
            if (afterTheLastScene)
                game.Find("bgS").Destroy();
            game.World.LoadScene("Title");
            game.Wait(0.5f);
            Assert.Equal((objects, ads), (game.World.Stage.Objects.Count, BrenquilAds.instance));
            Assert.Equal(["ads/banner"], game.AdPictures());
        }

        Assert.Equal(starts, started.Count);
    }
}
