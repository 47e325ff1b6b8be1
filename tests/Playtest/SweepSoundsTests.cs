/*
 * Lays out a tiny content tree in a temporary folder, has SweepSounds.Of list its cases, and
 * checks their number, their changes and the scenes to play. Write puts the files in place before
 * SweepSources gets the folder. xUnit makes an instance per test, so each starts with a fresh
 * folder, which Dispose removes.
 */
namespace BeanToBite.Tests;

/// <summary>The sounds sweep saves each sound in each way, and plays it where the content files give a sound of it.</summary>
public sealed class SweepSoundsTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void EachSoundIsSavedInEachWayAloneAndAllAtOnceAndPlayedWhereItIsGiven()
    {
        // Yard gives chime itself and motor-loop through its shed, barn gives motor-loop alone,
        // and field gives neither.
        Write("scenes/yard.yaml", "sounds:\n  bell: chime\nobjects:\n  - prop: shed\n");
        Write("scenes/barn.yaml", "objects:\n  - prop: shed\n");
        Write("scenes/field.yaml", "objects: []\n");
        Write("props/shed.yaml", "name: shed\nsounds: { hum: { clip: motor-loop, loop: true } }\n");
        foreach (var sound in new[] { "chime", "motor-loop", "unheard" })
            Write($"sounds/{sound}.wav", SoundVariants.Wav(SoundVariants.WholeNumbers, 1, 22_050, 16, new byte[100]));

        var cases = SweepSounds.Of(new SweepSources(folder.FullName)).ToList();

        Assert.Equal(4 * SoundVariants.Names.Length, cases.Count);
        Assert.Equal(SoundVariants.Names.Select(variant => $"saved as {variant}"), cases.Select(edit => edit.Change).Distinct());
        string Heard(string file) => string.Join(" ", cases.First(edit => edit.File == file).Sounds!.Scenes.Order(StringComparer.Ordinal));
        Assert.Equal("yard", Heard("sounds/chime.wav"));
        Assert.Equal("barn yard", Heard("sounds/motor-loop.wav"));
        Assert.Equal("", Heard("sounds/unheard.wav"));
        // Field gives no sound, yet the joint case lists it too.
        Assert.Equal("barn field yard", Heard("sounds/*.wav"));
        Assert.Equal(3, cases.First(edit => edit.File == "sounds/*.wav").Sounds!.Files.Count);
    }

    void Write(string file, string text) => Write(file, System.Text.Encoding.UTF8.GetBytes(text));

    void Write(string file, byte[] bytes)
    {
        var path = Path.Combine(folder.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
