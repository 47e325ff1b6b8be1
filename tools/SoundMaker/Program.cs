/*
 * Renders each recipe of the six lists to a WAV file named after it and prints the finished clip's
 * measured levels.
 */
using BeanToBite.SoundMaker;

// From the repository's root: dotnet run --project tools/SoundMaker [-- FOLDER]
var folder = args.Length > 0 ? args[0] : Path.Combine("content", "sounds");
// The default folder is relative, so it is found only from the root; a missing folder is refused,
// not created.
if (args.Length > 1 || !Directory.Exists(folder))
{
    Console.Error.WriteLine("Run this from the repository's root, or name one existing folder to write the clips to.");
    return 1;
}

Recipe[] recipes = [.. Music.All, .. Taps.All, .. Praise.All, .. Handling.All, .. Machines.All, .. Elements.All];
foreach (var recipe in recipes)
{
    var clip = recipe.Finish();
    WavFile.Write(Path.Combine(folder, recipe.Name + ".wav"), clip);
    Console.WriteLine($"{recipe.Name,-14} {clip.Seconds,5:0.00} s   peak {clip.Peak:0.000}   loudness {clip.Loudness(),5:0.0} LUFS");
}

return 0;
