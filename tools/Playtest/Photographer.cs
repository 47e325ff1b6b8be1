namespace BeanToBite.Playtest;

/// <summary>Watches a play and keeps, for each scene, every offer and the middle of every action.</summary>
sealed class Photographer
{
    const int StepsBetweenLooks = 12;
    const int LooksInThreeSeconds = 3 * Steps.PerSecond / StepsBetweenLooks;

    readonly Session session;
    readonly DrawList list = new();
    readonly List<DrawItem[]> action = [];
    readonly List<(string Caption, DrawItem[] Picture)> shots = [];

    public Photographer(Session session, Player player)
    {
        this.session = session;
        session.Stepped += () =>
        {
            if (session.StepsTaken % StepsBetweenLooks == 0)
                action.Add(Look());
        };
        player.Chose += offer =>
        {
            KeepAction();
            shots.Add((offer.Control.Name, Look()));
        };
        player.Carrying += () => shots.Add(("carrying", Look()));
    }

    /// <summary>Saves what was seen since the last time or, without a folder, forgets it.</summary>
    public void Save(string? folder, string scene)
    {
        KeepAction();
        if (folder is not null && shots.Count > 0)
            ContactSheet.Save(folder, scene, shots);
        shots.Clear();
    }

    DrawItem[] Look()
    {
        session.World.Draw(list);
        return list.Items.ToArray();
    }

    /// <summary>One picture from a short action, up to four from a long one, and none from the moment between two offers.</summary>
    void KeepAction()
    {
        var count = action.Count < 6 ? 0 : Math.Clamp(action.Count / LooksInThreeSeconds, 1, 4);
        for (var i = 1; i <= count; i++)
            shots.Add(("action", action[action.Count * i / (count + 1)]));
        action.Clear();
    }
}
