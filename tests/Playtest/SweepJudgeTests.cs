namespace BeanToBite.Tests;

/// <summary>The sweep's judging of one edit, on a copy of the shipped content with faults put into its play on purpose.</summary>
public sealed class SweepJudgeTests : IClassFixture<SweepJudgeTests.Content>
{
    const string Scene = "scenes/stamp.yaml";

    readonly Content content;

    public SweepJudgeTests(Content content) => this.content = content;

    public enum Fault
    {
        Error,
        FarAway,
        Stuck,
        Hang,
    }

    [Fact]
    public void AnEditNamedAtStartPasses()
    {
        var sprite = Written.Read(content.Sources.Texts[Scene]).All.OfType<WrittenMap>()
            .Select(map => map["sprite"]).OfType<WrittenValue>().First();
        var edit = new SweepCase("names", Scene, sprite.Line, "a missing picture", sprite.From, sprite.To, "no/such-picture");

        Assert.Equal(Verdict.Named, new SweepJudge(content.StandIns, content.Sources).Judge(edit).Verdict);
    }

    /// <summary>A picture's stand-in draws nothing but keeps the picture's frame, so that a collider or a control that fits its picture keeps its size.</summary>
    [Fact]
    public void AStandInPictureKeepsTheFrameOfThePicture()
    {
        using var copy = new ContentCopy(content.StandIns);

        Assert.Equal(Fixture.Content.Sprite("delivery/go").ViewBox, new ContentLibrary(copy.Folder).Sprite("delivery/go").ViewBox);
    }

    /// <summary>A dead end is a fault of an edited name or a cut, but may be the editor's choice with odd numbers, a line or key left out, or a rebind.</summary>
    [Theory]
    [InlineData(null, "names", Verdict.PlayedClean, "")]
    [InlineData(Fault.Error, "names", Verdict.Failed, "stamp: error: the pipe burst")]
    [InlineData(Fault.Error, "numbers", Verdict.Failed, "stamp: error: the pipe burst")]
    [InlineData(Fault.FarAway, "numbers", Verdict.Failed, "is at 1E+30")]
    [InlineData(Fault.Stuck, "cuts", Verdict.Failed, "stamp: dead end in stamp")]
    [InlineData(Fault.Stuck, "lines", Verdict.PlayedClean, "")]
    [InlineData(Fault.Error, "keys", Verdict.Failed, "stamp: error: the pipe burst")]
    [InlineData(Fault.Stuck, "numbers", Verdict.PlayedClean, "")]
    [InlineData(Fault.Stuck, "rebinds", Verdict.PlayedClean, "")]
    [InlineData(Fault.Error, "rebinds", Verdict.Failed, "stamp: error: the pipe burst")]
    [InlineData(Fault.Hang, "numbers", Verdict.Failed, "hang: playing stamp made no progress for 20 s")]
    public void AFaultInPlayFailsTheEdit(Fault? fault, string kind, Verdict verdict, string why)
    {
        using var stall = new Stall();
        var judge = new SweepJudge(content.StandIns, content.Sources)
        {
            Clock = () => stall.Now,
            Meddle = session => Meddle(session, fault, stall),
        };

        var outcome = judge.Judge(new(kind, Scene, 1, "unchanged", 0, 0, ""));

        Assert.Equal(verdict, outcome.Verdict);
        Assert.Contains(why, outcome.Why, StringComparison.Ordinal);
    }

    static void Meddle(Session session, Fault? fault, Stall stall) => session.Stepping += () =>
    {
        if (session.StepsTaken != 30)
            return;
        switch (fault)
        {
            case Fault.Error:
                session.World.LogError("the pipe burst");
                break;
            case Fault.FarAway:
                session.World.Stage.Objects[^1].LocalPosition = new(1e30f, 0, 0);
                break;
            case Fault.Stuck:
                foreach (var thing in session.World.Stage.Objects)
                    thing.Active = false;
                break;
            case Fault.Hang:
                stall.Begin();
                break;
        }
    };

    /// <summary>
    /// The judge's clock stands still until the play stalls, and then runs a day ahead: only a hang, and no busy machine, can
    /// run out its patience. The stalled play is let go at the end of the test, and ends before the test does.
    /// </summary>
    sealed class Stall : IDisposable
    {
        readonly ManualResetEventSlim over = new();
        volatile Thread? stalled;

        public TimeSpan Now => stalled is null ? TimeSpan.Zero : TimeSpan.FromDays(1);

        public void Begin()
        {
            stalled = Thread.CurrentThread;
            over.Wait();
            throw new OperationCanceledException("the stall is over");
        }

        public void Dispose()
        {
            over.Set();
            stalled?.Join();
            over.Dispose();
        }
    }

    public sealed class Content : IDisposable
    {
        public SweepSources Sources { get; } = new(ContentLibrary.Locate());

        public ContentCopy StandIns { get; } = new(ContentLibrary.Locate(), realSounds: true);

        public void Dispose() => StandIns.Dispose();
    }
}
