namespace BeanToBite.Platform;

/// <summary>One SVG picture. Its origin is its pivot.</summary>
/// <param name="name">The file's path below the art folder, without the extension.</param>
/// <param name="path">The file on disk.</param>
/// <param name="viewBox">The picture's extent in its own pixels, y down.</param>
public sealed class Sprite(string name, string path, Box viewBox)
{
    public const float PixelsPerUnit = 100;

    public string Name => name;

    public string Path => path;

    public Box ViewBox => viewBox;

    /// <summary>The file below the content folder, as faults name it.</summary>
    public string File => $"art/{name}.svg";

    /// <summary>
    /// The picture's bytes, checked as at start, for a drawer to draw from: they lead to nothing outside themselves, and are
    /// small enough to draw. The file is read anew, so a picture that was changed since the check is held to it too.
    /// </summary>
    /// <exception cref="ContentException">The picture is refused, named with its line.</exception>
    public byte[] ReadChecked() => PictureFile.Read(path, File);

    /// <summary>Why a drawer could not draw checked bytes, in our words and with the file below the content folder.</summary>
    public ContentException Undrawable(string drawerSays) => new($"{File}: cannot be drawn: {drawerSays}");

    public override string ToString() => name;
}
