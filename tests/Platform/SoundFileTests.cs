/*
 * Holds the check at start and the player to one verdict on the same WAV files. A table pairs each
 * way of writing a file with the start of its fault, or null where it must play. The Saved
 * fixture, built once for the class, puts each row's bytes over a different sound of a content
 * copy and runs the check on them together; the theory then reads each row's clip through
 * Recording.Read and compares the two outcomes. The other tests cover the size limit, further
 * storage forms and the memory that a read takes.
 */
using BeanToBite.Desktop;

namespace BeanToBite.Tests;

/// <summary>
/// What the check at start lets pass, the player plays: each way of writing a WAV's headers, well or badly, is named at start
/// as the player would name it, or passes and plays the sound that it holds.
/// </summary>
public sealed class SoundFileTests(SoundFileTests.Saved saved) : IClassFixture<SoundFileTests.Saved>
{
    const ushort Whole = SoundVariants.WholeNumbers, Floats = SoundVariants.Floats;

    /// <summary>
    /// The sound that each playable row must give back, sample for sample. Static fields are set
    /// from the top down, so this must stay above Format and Samples, and those above Table, or the
    /// later ones would be built from unset values.
    /// </summary>
    static readonly (int Rate, short[] Samples) Door = SoundVariants.Shipped(File.ReadAllBytes(Fixture.Content.Clip("door").Path));

    /// <summary>
    /// A plain format header of 16 bytes. Rows cut it to 14, lengthen it to 18, or overwrite bytes
    /// 12 and 13, which hold the size of a frame.
    /// </summary>
    static readonly byte[] Format = WavChunks.Format(Whole, 1, Door.Rate, 16);

    /// <summary>
    /// Two bytes to a sample, so the one byte more in the row of the unfinished frame makes no
    /// whole sample and must be dropped.
    /// </summary>
    static readonly byte[] Samples = [.. Door.Samples.SelectMany(sample => BitConverter.GetBytes(sample))];

    /// <summary>
    /// A chunk's name has four characters, so the space at the end belongs to it.
    /// </summary>
    static WavChunk Fmt(byte[] body) => new("fmt ", body);

    static WavChunk Data(byte[] body) => new("data", body);

    static byte[] Plain(params WavChunk[] chunks) => WavChunks.Riff(chunks);

    /// <summary>
    /// The 1200 zero bytes divide evenly into frames of 6 bytes (three channels of 16 bits) or 8
    /// (64-bit floats), so only the format gives cause for a fault.
    /// </summary>
    static byte[] Stored(ushort kind, int channels, int rate, int bits) => Plain(Fmt(WavChunks.Format(kind, channels, rate, bits)), Data(new byte[1200]));

    /// <summary>Each way of writing the door's sound, and the start of what is wrong with it, or null where it plays.</summary>
    static readonly Dictionary<string, (byte[] File, string? Fault)> Table = new()
    {
        ["as shipped"] = (Plain(Fmt(Format), Data(Samples)), null),
        ["a size of 4 for the whole"] = (WavChunks.Riff([Fmt(Format), Data(Samples)], size: 4), null),
        ["a size for the whole far past the end"] = (WavChunks.Riff([Fmt(Format), Data(Samples)], size: uint.MaxValue), null),
        ["a format header of 18 bytes"] = (Plain(Fmt([.. Format, 0, 0]), Data(Samples)), null),
        ["a chunk of an odd size ahead of the format"] = (Plain(new("LIST", new byte[5]), Fmt(Format), Data(Samples)), null),
        ["chunks between the format and the samples, and after"] = (Plain(Fmt(Format), new("fact", new byte[4]), Data(Samples), new("LIST", new byte[9])), null),
        ["a last frame begun and not finished"] = (Plain(Fmt(Format), Data([.. Samples, 7])), null),
        ["an extensible header of whole numbers"] = (Plain(Fmt(WavChunks.ExtensibleFormat(Whole, 1, Door.Rate, 16)), Data(Samples)), null),
        ["an extensible header of floats"] = (Plain(Fmt(WavChunks.ExtensibleFormat(Floats, 1, Door.Rate, 32)),
            Data([.. Door.Samples.SelectMany(sample => BitConverter.GetBytes(sample / 32768f))])), null),
        ["an extensible header of 26 bytes"] = (Plain(Fmt(WavChunks.ExtensibleFormat(Whole, 1, Door.Rate, 16)[..26]), Data(Samples)),
            "the sound's format header is cut short, 26 of the 40 bytes that its kind needs are there"),
        ["an extensible header with a foreign code"] = (Plain(Fmt(WavChunks.ExtensibleFormat(Whole, 1, Door.Rate, 16, tail: [.. WavChunks.CodeTail[..^1], 0])), Data(Samples)),
            "the sound is stored in a form that the game does not know"),
        ["an extensible header of a packed kind"] = (Plain(Fmt(WavChunks.ExtensibleFormat(2, 1, Door.Rate, 4)), Data(Samples)), "the sound is stored in a packed form"),
        ["a format header of 14 bytes"] = (Plain(Fmt(Format[..14]), Data(Samples)), "the sound's format header is cut short, 14 of the 16 bytes"),
        ["a chunk of an odd size without the byte that fills it out"] = (Plain(new("LIST", new byte[5]) { Filled = false }, Fmt(Format), Data(Samples)), "the sound is cut short"),
        ["the format after the samples"] = (Plain(Data(Samples), Fmt(Format)), "the sound's samples come before its format header, or it has none"),
        ["no format"] = (Plain(Data(Samples)), "the sound's samples come before its format header, or it has none"),
        ["no samples chunk"] = (Plain(Fmt(Format)), "the sound has no samples"),
        ["no samples in it"] = (Plain(Fmt(Format), Data([1])), "the sound has no samples"),
        ["a chunk whose size passes the end"] = (Plain(Fmt(Format), new("LIST", new byte[10]) { Size = 1000 }, Data(Samples)), "the sound is cut short"),
        ["a format header of the largest size"] = (Plain(Fmt(Format) with { Size = uint.MaxValue }, Data(Samples)), "the sound is cut short"),
        ["samples of the largest size"] = (Plain(Fmt(Format), Data(Samples) with { Size = uint.MaxValue }), "the sound is cut short"),
        ["samples cut short"] = (Plain(Fmt(Format), Data(Samples))[..^1000], $"the sound is cut short, {Samples.Length - 1000} of {Samples.Length} bytes are there"),
        ["cut inside a chunk's header"] = ([.. Plain(Fmt(Format)), .. "data"u8], "the sound is cut short, 4 of 8 bytes are there"),
        ["no channels"] = (Stored(Whole, 0, 22_050, 16), "the sound has 0 channels; the game plays one or two"),
        ["three channels"] = (Stored(Whole, 3, 22_050, 16), "the sound has 3 channels"),
        ["a rate of 0"] = (Stored(Whole, 1, 0, 16), "the sound has 0 samples a second; the game plays 8000 to 48000"),
        ["a rate of 96 kHz"] = (Stored(Whole, 1, 96_000, 16), "the sound has 96000 samples a second"),
        ["12-bit samples"] = (Stored(Whole, 1, 22_050, 12), "the sound is stored in 12-bit samples; the game plays whole numbers of 8, 16, 24 or 32 bits, or 32-bit floats"),
        ["floats of 64 bits"] = (Stored(Floats, 1, 22_050, 64), "the sound is stored in 64-bit samples"),
        ["a packed kind"] = (Stored(2, 1, 22_050, 4), "the sound is stored in a packed form"),
        ["a wrong frame size"] = (Plain(Fmt([.. Format[..12], 4, 0, .. Format[14..]]), Data(Samples)),
            "the sound's format header gives 4 bytes a frame, but a frame of 1 channel at 16 bits holds 2"),
        ["not a WAV at all"] = ([.. "RIFF\0\0\0\0AVI "u8, .. Plain(Fmt(Format), Data(Samples))[12..]], "not a WAV sound"),
    };

    public static TheoryData<string> Rows => [.. Table.Keys];

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachHeaderIsNamedAtStartAsThePlayerWouldNameItOrPlays(string row)
    {
        var (file, clip) = saved.Slots[row];
        var atStart = saved.Faults.Where(fault => fault.StartsWith(file + ":", StringComparison.Ordinal)).ToList();
        string? inPlay = null;
        Recording? played = null;
        try
        {
            played = Recording.Read(saved.Library.Clip(clip));
        }
        catch (ContentException fault)
        {
            inPlay = fault.Message;
        }

        if (Table[row].Fault is { } expected)
        {
            // Exactly one fault at start, in the very words of the player. Had the clip played,
            // inPlay would be null and no list of faults could match.
            Assert.Equal([inPlay!], atStart);
            Assert.StartsWith($"{file}: {expected}", inPlay);
        }
        else
        {
            Assert.Empty(atStart);
            Assert.Null(inPlay);
            Assert.Equal((1, Door.Rate), (played!.Channels, played.Rate));
            // Floats come back exactly too: a 16-bit sample divided by 32768 fits a float without
            // rounding.
            Assert.Equal(Door.Samples, played.Samples);
        }
    }

    /// <summary>A sound far longer than any we ship is named before its headers are read, whatever they say of its length.</summary>
    [Fact]
    public void ASoundBeyondTheLimitIsNamedAtStartAndInPlay()
    {
        using ShippedContent content = new();
        var door = Path.Combine(content.Folder, "sounds/door.wav");
        // The headers are right and tell of a short sound, so only the length given to the file
        // next can bring the fault.
        File.WriteAllBytes(door, Plain(Fmt(Format), Data(Samples)));
        // Sparse, so that the test writes next to nothing.
        using (var file = File.OpenWrite(door))
            file.SetLength(WavFile.MostBytes + 1L);
        const string Fault = "sounds/door.wav: the file holds more than 64 MB, the most that a sound may";
        Assert.Contains(Fault, content.Faults);
        Assert.Equal(Fault, Assert.Throws<ContentException>(() => Recording.Read(new("door", door, 1))).Message);
    }

    /// <summary>The ways of storing a sound that the player takes, which its own tests play.</summary>
    [Fact]
    public void TheSameSoundStoredAsThePlayerTakesItPasses()
    {
        using ShippedContent content = new();
        var door = Path.Combine(content.Folder, "sounds/door.wav");
        // Read before the loop overwrites the file, so that each variant is made from the shipped
        // sound and not from the variant before it.
        var shipped = File.ReadAllBytes(door);
        foreach (var variant in new[] { "8-bit", "24-bit", "float", "stereo", "8 kHz", "square wave", "other headers" })
        {
            File.WriteAllBytes(door, SoundVariants.Make(variant, shipped));
            // Faults opens the folder anew at each call, so the file just written is the one
            // judged.
            Assert.Empty(content.Faults);
        }
    }

    /// <summary>The longest sound is read into its samples alone: a copy of the file besides would linger until a full collection.</summary>
    [Fact]
    public void TheMusicIsReadWithoutACopyOfItsFile()
    {
        var music = Fixture.Content.Clip("music");
        // A first read, so that costs paid only once, such as compiling the methods, stay out of
        // the count.
        Recording.Read(music);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var samples = Recording.Read(music).Samples;
        // The lower bound is the sample array itself, two bytes a sample; the upper leaves 100,000
        // bytes for everything else, which a copy of a long file would overrun. The count includes
        // memory already collected, so a short-lived copy shows as well.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, samples.Length * sizeof(short), samples.Length * sizeof(short) + 100_000);
    }

    /// <summary>
    /// Every row saved at once, each in place of a sound of its own that the check reads, and the check made once.
    /// </summary>
    public sealed class Saved : IDisposable
    {
        readonly ShippedContent content = new();

        public Saved()
        {
            var sounds = Path.Combine(content.Folder, "sounds");
            // A fault in a sound that the check skips would go unnamed, so a first pass, with
            // every sound empty, finds out which files can carry a row.
            foreach (var wav in Directory.GetFiles(sounds))
                File.WriteAllBytes(wav, []);
            // The sounds that some scene or prop gives, which the check names when they are empty.
            var read = content.Faults.Where(fault => fault.StartsWith("sounds/", StringComparison.Ordinal))
                .Select(fault => fault[..fault.IndexOf(':')]).Distinct().Order(StringComparer.Ordinal).ToList();
            // Zip stops at the shorter list, so with too few files the last rows would get no
            // slot.
            Assert.True(read.Count >= Table.Count, $"only {read.Count} sounds are read at start");
            // The sorted list gives a row the same file on each run. The file "sounds/door.wav"
            // becomes the clip "door".
            Slots = Table.Keys.Zip(read, (row, file) => (row, file)).ToDictionary(slot => slot.row, slot => (slot.file, slot.file["sounds/".Length..^".wav".Length]));
            // Sounds without a row must be whole again, or their own emptiness would add to the
            // faults. The door comes from the shared content because the copy's own is empty by
            // now.
            foreach (var wav in Directory.GetFiles(sounds))
                File.Copy(Fixture.Content.Clip("door").Path, wav, overwrite: true);
            foreach (var (row, (file, _)) in Slots)
                File.WriteAllBytes(Path.Combine(content.Folder, file), Table[row].File);
            // Asked once and kept, since each call runs the whole check again; it must come after
            // the rows are written.
            Faults = content.Faults;
            Library = new(content.Folder);
        }

        public IReadOnlyDictionary<string, (string File, string Clip)> Slots { get; }

        public IReadOnlyList<string> Faults { get; }

        public ContentLibrary Library { get; }

        public void Dispose() => content.Dispose();
    }
}
