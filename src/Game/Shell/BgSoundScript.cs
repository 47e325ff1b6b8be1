namespace BeanToBite.Game;

/// <summary>
/// Keeps the music, which a child of its object plays, going across scenes. Every visit to the title brings a new copy: it gives
/// way to one that still plays, and replaces one whose player the game's last scene has taken away.
/// </summary>
[OutlastsItsScene]
// The player among its children.
[Finds<SoundSource>(Met = true)]
public sealed class BgSoundScript : Script
{
    bool HasPlayer => Owner.Children.Any(child => child.TryGet<SoundSource>() is { IsPlaying: true });

    // Before the newcomer's child comes to life, so that not one note is heard twice.
    protected override void OnCreate()
    {
        var music = World.Shared<Music>();
        if (music.Keeper is { IsDestroyed: false } older && older != this)
            older.Start(nameof(Meet), this);
        music.Keeper = music.Keeper is { IsDestroyed: false } kept && kept != this ? kept : this;
    }

    /// <summary>The keeper looks at its own children: it sends a newcomer away while it still plays, and gives way to it if not.</summary>
    void Meet(BgSoundScript newcomer) => (HasPlayer ? newcomer : this).Owner.Destroy();

    /// <summary>The one that keeps the music of this world.</summary>
    sealed class Music
    {
        public BgSoundScript? Keeper { get; set; }
    }

    protected override void OnStart() => Owner.Lasts = true;
}
