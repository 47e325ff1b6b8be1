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

    public override string ToString() => name;
}
