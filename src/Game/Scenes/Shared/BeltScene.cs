namespace BeanToBite.Game;

/// <summary>
/// A scene with a conveyor. The valve brings a batch in, a second press stops the belt for the scene's own work, and a third
/// carries the batch out; at the far end <see cref="Colliderscript"/> puts "line" back and starts <see cref="abc"/>.
/// </summary>
[Finds("line")]
[Finds<SpriteRenderer>("hand")]
[Finds<TapButton>("valve")]
[Finds<SoundSource>("beltS")]
[Handles("movebelt")]
public abstract class BeltScene : PlayScene
{
    protected const float TravelSeconds = 2;
    const int TurningWheels = 17;

    [Finds]
    public required SceneObject[] wheel;

    protected static ref bool ValveStartsNext => ref State.flag;

    protected static ref bool BeltBringsInNext => ref State.fg2;

    /// <summary>Counts on as each batch leaves.</summary>
    protected static ref int Batch => ref State.count;

    protected abstract Belt Belt { get; }

    Group Wheels => Each(wheel[..TurningWheels]);

    /// <summary>The valve: starts the belt or stops it.</summary>
    public virtual void movebelt()
    {
        TakePress("valve", Belt.Click);
        if (FirstPress(ref ValveStartsNext))
        {
            TurnBeltValve(50);
            Start(BeltBringsInNext ? nameof(move1) : nameof(move2));
            return;
        }

        StopBelt();
        AfterStop();
    }

    /// <summary>A batch has left: the next one comes in by itself, or the scene is done.</summary>
    public Routine abc()
    {
        yield return Do(ResetProduct());
        if (Batch < Belt.FirstCount + Belt.Batches)
            StartNextBatch();
        else
            yield return Do(FinishWork());
    }

    protected override void OnStart()
    {
        Arm();
        Batch = Belt.FirstCount;
    }

    protected override string? FindFault() => wheel.Length < TurningWheels ? $"a belt needs {TurningWheels} wheels" : null;

    /// <summary>Brings a batch in.</summary>
    protected Routine move1()
    {
        RunBeltTo(Belt.InX);
        BeltBringsInNext = false;
        yield return Wait(TravelSeconds);
        OfferValve();
    }

    /// <summary>Carries the batch out.</summary>
    protected virtual Routine move2()
    {
        Batch++;
        yield return Do(PrepareToCarryOut());
        BeltBringsInNext = true;
        RunBeltTo(Belt.OutX);
    }

    /// <summary>Makes the next press on each control its first: when the scene starts and before each further batch.</summary>
    protected virtual void Arm() => (ValveStartsNext, BeltBringsInNext) = (true, true);

    protected abstract void OfferValve();

    /// <summary>The belt has been stopped: the scene's own work begins.</summary>
    protected abstract void AfterStop();

    protected virtual Routine PrepareToCarryOut()
    {
        yield break;
    }

    /// <summary>Readies the product for the next batch while it is out of sight, waits included.</summary>
    protected virtual Routine ResetProduct()
    {
        yield break;
    }

    protected virtual void StartNextBatch()
    {
        Arm();
        movebelt();
    }

    protected virtual Routine FinishWork()
    {
        Wheels.StopTweens();
        return Finale(wait: 5, Belt.NextY);
    }

    protected void RunBeltTo(float x)
    {
        Find("line").MoveLocal(x, Belt.Height, TravelSeconds);
        Wheels.SpinWheels();
        Play("beltS");
    }

    protected void StopBelt()
    {
        TurnBeltValve(-50);
        Wheels.StopTweens();
        Silence("beltS");
    }

    void TurnBeltValve(float z) => Find("valve").Rotate(z, seconds: 0.01f, delay: 0.1f);
}
