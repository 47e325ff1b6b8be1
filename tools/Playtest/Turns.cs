using System.Diagnostics;

namespace BeanToBite.Playtest;

/// <summary>
/// The game and the audio device take turns: the game owes the device a step's frames and waits until it has taken them,
/// and the device waits for the game's next step. A device that stops taking ends the wait with a failure, not a hang.
/// </summary>
public sealed class Turns(TimeSpan limit)
{
    readonly object gate = new();
    int owed;
    bool closing;

    /// <summary>Frames that the device has taken so far.</summary>
    public long Taken { get; private set; }

    /// <summary>On the game's thread.</summary>
    /// <exception cref="PlaytestFailure">The device took nothing for as long as the limit.</exception>
    public void Owe(int frames)
    {
        lock (gate)
        {
            owed = frames;
            Monitor.PulseAll(gate);
            var waiting = Stopwatch.StartNew();
            while (owed > 0)
            {
                var left = limit - waiting.Elapsed;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left))
                    throw new PlaytestFailure($"the disk audio device took no sound for {limit.TotalSeconds:0.#} s");
            }
        }
    }

    /// <summary>On the device's thread: how many of the frames it wants it may have now, after waiting for a step; 0 once closed.</summary>
    public int Next(int wanted)
    {
        lock (gate)
        {
            while (owed == 0 && !closing)
                Monitor.Wait(gate);
            return closing ? 0 : Math.Min(wanted, owed);
        }
    }

    /// <summary>On the device's thread, once the frames that <see cref="Next"/> allowed are in its stream.</summary>
    public void Took(int frames)
    {
        lock (gate)
        {
            owed -= frames;
            Taken += frames;
            if (owed == 0)
                Monitor.PulseAll(gate);
        }
    }

    /// <summary>Lets a device that waits for a step go, with nothing more to give it.</summary>
    public void Close()
    {
        lock (gate)
        {
            closing = true;
            Monitor.PulseAll(gate);
        }
    }
}
