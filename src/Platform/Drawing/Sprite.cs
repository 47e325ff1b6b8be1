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

    /// <summary>
    /// Why a drawer could not draw the file, in our words and with the file below the content folder: the file is read through
    /// to the place where it breaks, and the drawer's own words are kept only for a file that reads whole.
    /// </summary>
    public ContentException Undrawable(string drawerSays)
    {
        var file = $"art/{name}.svg";
        try
        {
            FileHeaders.CheckSprite(path, file, new System.Xml.NameTable());
        }
        catch (ContentException fault)
        {
            return fault;
        }

        return new($"{file}: cannot be drawn: {drawerSays}");
    }

    public override string ToString() => name;
}
