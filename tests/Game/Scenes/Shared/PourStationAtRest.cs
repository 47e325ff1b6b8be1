namespace BeanToBite.Tests;

/// <summary>How a room with three pour machines looks and sounds once their work is over.</summary>
static class PourStationAtRest
{
    static readonly int[] Machines = [1, 2, 3];
    public static readonly string[] Wheels = ["wh1", "wh2", "wh3", "wh4", "wh5", "wh6"];

    /// <summary>What still shows or sounds as if a machine were at work.</summary>
    public static IEnumerable<string> WhatStillWorks(Session room)
    {
        foreach (var machine in Machines)
        {
            if (Math.Abs(room.Find($"pipe{machine}").LocalPosition.Y - -0.88f) > 0.001f)
                yield return $"pipe {machine} is down";
            if (room.Find($"onbtn{machine}").Renderer.Sprite?.Name != "controls/button-on")
                yield return $"button {machine} shows its working face";
        }

        if (room.Find("macS").Get<SoundSource>().IsPlaying)
            yield return "the motor runs";
        foreach (var wheel in WheelsTurning(room))
            yield return $"{wheel} turns";
    }

    /// <summary>Those that turn within half a second.</summary>
    public static List<string> WheelsTurning(Session room)
    {
        var before = Wheels.Select(wheel => room.Find(wheel).Rotation).ToList();
        room.Wait(0.5f);
        return [.. Wheels.Where((wheel, i) => room.Find(wheel).Rotation != before[i])];
    }
}
