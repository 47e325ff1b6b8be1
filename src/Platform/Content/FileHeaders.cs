namespace BeanToBite.Platform;

/// <summary>Reads the little that the engine must know of a picture or a sound. The window reads the rest.</summary>
static class FileHeaders
{
    // A fault names the file below the content folder, as the check at start does.
    public static Sprite ReadSprite(string name, string path) => new(name, path, PictureFile.ReadViewBox(path, $"art/{name}.svg"));

    public static Clip ReadClip(string name, string path) => new(name, path, WavFile.ReadLayout(path, $"sounds/{name}.wav").Seconds);

    /// <summary>Reads the sound's headers with the player's own reader.</summary>
    /// <exception cref="ContentException">The sound is broken, or stored in a way that the player does not take.</exception>
    public static void CheckClip(string path, string shownAs) => WavFile.ReadLayout(path, shownAs);
}
