/*
 * Words the reasons for refusing a picture and decides nothing itself: a caller such as
 * PictureParts finds the fault and puts file and line before the text. The limits quoted come from
 * PictureFile's constants, so the words follow the numbers enforced.
 */
namespace BeanToBite.Platform;

/// <summary>What the reader of pictures names, in our words, each after the file and line.</summary>
static class PictureFaults
{
    const string Allowed =
        "a picture may refer only to a part of itself, as \"#name\", and to a PNG or JPEG image written into it as \"data:\"";

    /// <param name="where">Such as "its href", or "url(…) of its fill".</param>
    public static string Outside(string where) => $"the picture refers to something outside itself in {where}; {Allowed}";

    public static string Data(string where) =>
        $"the picture holds data in {where} that is not a PNG or JPEG image in base64; nothing else may be written into a picture, "
        + "as an SVG written in could refer outside it again";

    /// <summary>
    /// The part is quoted as given, with no "#" put before it, unlike in Loop.
    /// </summary>
    public static string SheetReuses(string part) =>
        $"the picture's style sheet reuses \"{part}\"; reuse a part in the style of the element itself, where what it draws can be counted";

    public static string Animates(string attribute) =>
        $"the picture animates its {attribute}, which would change what it refers to; a picture must not";

    public static string Instruction(string name) =>
        $"the picture has a processing instruction, <?{name} …?>, which could fetch a style sheet; a picture must not have one";

    public static string MoreThan(int named) => $"the picture refers outside itself in more places than these first {named}";

    /// <summary>
    /// An element without children or reuses is one deep, so with a limit of 50 the fault comes at
    /// 51.
    /// </summary>
    public static string TooDeep =>
        $"the picture nests more than {PictureFile.MostDepth} deep, counting each part that it reuses as a level; it passes that here";

    /// <summary>
    /// PictureParts stops its sums at one past the limit, 5001 for 5000, so only the limit can be
    /// named here, not the true total.
    /// </summary>
    public static string TooMany =>
        $"the picture draws more than {PictureFile.MostElements} elements once every part that it reuses is written out, "
        + "an image written into it counting one for each 64 by 64 pixels; it passes that here";

    /// <param name="how">Such as "a filter element", or "blur(…) of its style".</param>
    public static string Filters(string how) =>
        $"the picture filters what it draws with {how}, which can keep the drawer busy for seconds whatever its numbers; a picture must not filter";

    /// <summary>
    /// The name comes without its "#", as PictureParts keeps it, so the sign is added here.
    /// </summary>
    public static string Loop(string part) => $"the picture uses \"#{part}\" within itself, so that drawing it would never end";
}
