namespace BeanToBite.Platform;

/// <summary>
/// What <c>idle</c> may say. Plain <c>true</c> is for decoration: a blink, a cloud, a swaying tail. A thing that does some work
/// of the scene comes to rest with that work, unless the file says in words why it goes on, such as
/// <c>idle: the needle trembles for as long as the scene lasts</c>.
/// </summary>
public static class Idleness
{
    /// <summary>Fewer words than this say no reason.</summary>
    const int WordsOfAReason = 3;

    /// <summary>Whether it is idle, and why if the file says.</summary>
    internal static (bool Idle, string? Reason) Read(Node value)
    {
        var text = value.Text.Trim();
        if (bool.TryParse(text, out var truth))
            return (truth, null);
        return text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length >= WordsOfAReason
            ? (true, text)
            : throw value.Fault($"idle is true, false, or why it goes on moving in words, not \"{text}\"");
    }

    /// <summary>What it does that a plain <c>idle: true</c> would hide, or null for decoration.</summary>
    public static string? WorkOf(SceneObject thing) =>
        thing.Components.Select(component => component switch
        {
            Collider => "has a collider",
            ScreenButton => "has a button",
            SoundSource => "has a sound",
            Script script => $"has the script {script.GetType().Name}",
            _ => null,
        }).FirstOrDefault(work => work is not null)
        ?? (thing.MovedByScript ? "moves by a script" : null);

    public static string NeedsAReason(string who, string work) =>
        $"\"{who}\" {work}, so its idle needs a reason in words";
}
