namespace BeanToBite.Tests;

/// <summary>A script that writes down what it is told.</summary>
[Finds("nobody", Optional = true)]
// What a test has it do with itself, or with what touches it.
[Finds<Collider, SpriteRenderer>(Own = true, Optional = true)]
[Finds<Collider, SpriteRenderer>(Met = true)]
sealed class Probe : Script, IPointerHandler
{
    /// <summary>Presses, messages and routine steps.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>Contacts, collisions and particle hits.</summary>
    public List<string> Felt { get; } = [];

    public Action<SceneObject>? WhenTouched { get; init; }

    public static Probe On(SceneObject owner) => owner.Add(new Probe());

    public void OnPress(Vector2 point) => Heard.Add("press");

    public void OnDrag(Vector2 point) => Heard.Add($"drag {point.X:0}");

    public void OnRelease() => Heard.Add("release");

    protected override void OnContact(SceneObject other)
    {
        Felt.Add($"contact {other}");
        WhenTouched?.Invoke(other);
    }

    protected override void OnContactEnd(SceneObject other) => Felt.Add($"end {other}");

    protected override void OnCollision(SceneObject other) => Felt.Add($"collision {other}");

    protected override void OnParticleHit(SceneObject other) => Felt.Add($"hit {other}");

    void Ping() => Heard.Add("ping");

    void Number(int number) => Heard.Add($"number {number}");

    IEnumerator<Pause> Tick()
    {
        while (true)
        {
            Heard.Add("tick");
            yield return Do(Rest());
        }
    }

    IEnumerator<Pause> Rest()
    {
        yield return Wait(0.1f);
    }

    /// <summary>Reads what it never declared of "nobody", once it has waited.</summary>
    IEnumerator<Pause> ReadAfterAWait()
    {
        yield return NextFrame;
        Find("nobody").TryGet<SoundSource>();
    }

    IEnumerator<Pause> Stumble()
    {
        yield return NextFrame;
        Find("nobody").Show();
        Heard.Add("went on");
    }
}
