namespace BeanToBite.Game;

/// <summary>The screen between two play scenes.</summary>
public sealed class LoadingScene : GameScript
{
    /// <summary>The entry of the scene table that is loaded next.</summary>
    public static int SceneNumber
    {
        get => World.Current.Shared<Counters>().SceneNumber;
        set => World.Current.Shared<Counters>().SceneNumber = value;
    }

    sealed class Counters
    {
        public int SceneNumber { get; set; }
    }
}
