namespace BeanToBite.Game;

/// <summary>
/// Three machines in a row, numbered from 1. The first presses lower their pipes one after the other, and the third starts all
/// three pours; the second presses stop the machines and raise the pipes again.
/// </summary>
/// <param name="scene">The script whose routines it starts by name.</param>
/// <param name="offer">How that script offers a control.</param>
public sealed class PourStation(Script scene, Action<string, float, float> offer)
{
    const int Machines = 3;
    const float PipeDown = -1.53f, PipeUp = -0.88f, PipeSeconds = 1;

    /// <summary>The machines whose pipes are down, and those that pour.</summary>
    readonly HashSet<int> lowered = [], pouring = [];

    /// <summary>A button's face while its machine rests, and while it works.</summary>
    public required (Sprite Resting, Sprite Working) Faces { get; init; }

    /// <summary>The sound of a moving pipe, and the routine that ends it with <see cref="QuietenPipes"/>.</summary>
    public required (string Name, string Stop) PipeSound { get; init; }

    /// <summary>Where the hand offers the second and the third machine while the pipes come down.</summary>
    public required Vector2[] Hints { get; init; }

    /// <summary>A local x that the first pipe is also moved to. Left out, it keeps its own, as the other two always do.</summary>
    public float? FirstPipeX { get; init; }

    /// <summary>The routines that the third press starts.</summary>
    public required string[] Pours { get; init; }

    /// <summary>For each machine, the step that follows the raising of its pipe.</summary>
    public required string[] AfterRaising { get; init; }

    /// <summary>Set by the pours, and cleared once their layers are in.</summary>
    public static ref bool LayersAreFading => ref State.fg1;

    static GameManager State => GameManager.Instance;

    /// <summary>Makes the next press on each machine its first.</summary>
    public static void Arm() => (State.flag2, State.flag3, State.flag4) = (true, true, true);

    public static string ButtonOf(int machine) => $"onbtn{machine}";

    public static ref bool LowersNext(int machine) => ref machine == 1 ? ref State.flag2 : ref machine == 2 ? ref State.flag3 : ref State.flag4;

    /// <summary>A machine's button has been pressed: its pipe comes down or goes up, and the next step follows.</summary>
    public void Press(int machine)
    {
        var lowers = LowersNext(machine);
        LowersNext(machine) = false;
        Find(ButtonOf(machine)).SetSprite(lowers ? Faces.Working : Faces.Resting);
        MovePipe(machine, lowers);
        if (!lowers)
            SwitchOff(machine);
        else if (machine < Machines)
            offer(ButtonOf(machine + 1), Hints[machine - 1].X, Hints[machine - 1].Y);
        else
            Array.ForEach(Pours, pour => scene.Start(pour));
    }

    /// <summary>A machine's wheels turn, its stream runs out over some seconds, and its spray reaches down.</summary>
    public void Run(int machine, string stream, float seconds, string spray)
    {
        var (first, second) = WheelsOf(machine);
        first.SpinWheels(speed: 80, clockwise: false);
        second.SpinWheels(speed: 80);
        pouring.Add(machine);
        Find(stream).Show();
        Find(stream).Scale(0, 0, seconds);
        Find(spray).Scale(1, 0.4f, seconds: 1);
    }

    /// <summary>
    /// A machine's pour is over, or it has been switched off: its wheels stop, and the motor that they all share stops with the
    /// last of them.
    /// </summary>
    public void Rest(int machine)
    {
        var (first, second) = WheelsOf(machine);
        first.StopTweens();
        second.StopTweens();
        pouring.Remove(machine);
        if (pouring.Count == 0)
            Sound("macS").Stop();
    }

    /// <summary>The work is over, whatever the buttons say: the pours end where they are, and every pipe goes up.</summary>
    public void Halt()
    {
        Array.ForEach(Pours, scene.Stop);
        for (var machine = 1; machine <= Machines; machine++)
        {
            Find(ButtonOf(machine)).SetSprite(Faces.Resting);
            if (lowered.Contains(machine))
                MovePipe(machine, lowers: false);
            Rest(machine);
        }
    }

    public Routine QuietenPipes()
    {
        yield return new(Steps.In(PipeSeconds));
        Sound(PipeSound.Name).Stop();
    }

    void MovePipe(int machine, bool lowers)
    {
        Find($"pipe{machine}").MoveLocal(machine == 1 ? FirstPipeX : null, lowers ? PipeDown : PipeUp, PipeSeconds);
        Sound(PipeSound.Name).Play();
        scene.Start(PipeSound.Stop);
        if (lowers)
            lowered.Add(machine);
        else
            lowered.Remove(machine);
    }

    /// <summary>A pour that is still running goes on to its own end.</summary>
    void SwitchOff(int machine)
    {
        if (machine == 1)
            scene.World.Log("han na bolo");
        Rest(machine);
        scene.Start(AfterRaising[machine - 1]);
    }

    (SceneObject, SceneObject) WheelsOf(int machine) => (Find($"wh{2 * machine - 1}"), Find($"wh{2 * machine}"));

    SceneObject Find(string name) => scene.Find(name);

    SoundSource Sound(string name) => Find(name).Get<SoundSource>();
}
