/*
 * Takes one session through a list of scenes in order, with a thorough player finishing each.
 * Every scene must lead to the next one listed, or a PlaytestFailure ends the play. Pictures and
 * reports are each left out when their argument is null.
 */
namespace BeanToBite.Playtest;

/// <summary>A thorough play of one scene, or of the whole game twice over in one world.</summary>
public static class PlayThrough
{
    public static void Scene(ContentLibrary content, string scene, int seed = 1, string? shots = null, Action<string>? report = null) =>
        Play(new Session(content, scene, seed), [scene], shots, report);

    public static void WholeGame(ContentLibrary content, int seed = 1, string? shots = null, Action<string>? report = null)
    {
        // Stops A and B would give title, loading, A, loading, B. Going round twice also requires
        // the last stop to lead straight back to the title.
        string[] round = [Route.Title, .. Route.Sequence.SelectMany(stop => new[] { Route.Loading, stop.Scene })];
        Play(new Session(content, null, seed), [.. round, .. round], shots, report);
    }

    static void Play(Session session, string[] scenes, string? shots, Action<string>? report)
    {
        PlaytestFailure.UnlessContentIsWhole(session.World.Content);
        var player = new Player(session) { Thorough = true };
        HintPaths.Watch(session);
        var photographer = shots is null ? null : new Photographer(session, player);
        // Scenes already photographed; when one comes round again, as loading does, its new
        // pictures are forgotten, not saved.
        HashSet<string> seen = [];
        foreach (var scene in scenes)
        {
            if (session.World.SceneName != scene)
                throw new PlaytestFailure($"expected {scene} but the game is in {session.World.SceneName}");
            var start = session.StepsTaken;
            try
            {
                player.FinishScene();
            }
            finally
            {
                // Also after a failure, which is when the pictures help most.
                photographer?.Save(seen.Add(scene) ? shots : null, scene);
            }

            // Loading is reported only when played alone.
            if (scene != Route.Loading || scenes.Length == 1)
                report?.Invoke($"{scene}: played in {(session.StepsTaken - start) * Steps.Seconds:0} s of game time");
        }
    }
}
