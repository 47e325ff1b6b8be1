using System.Reflection;

namespace BeanToBite.Tests;

/// <summary>
/// A read is judged by the declarations of the code that reads: the script that a message is sent to, the routine that
/// resumes long after it was started, the script that asked for a tween whose callback reads. What no declaration could
/// judge is closed to the game's scripts.
/// </summary>
public sealed class ReaderTests
{
    const string Scene = "objects: [{ name: asker }, { name: teller }, { name: bell, sound: click }]";

    /// <summary>Declares the bell with its sound, and asks the teller, which declares only the name, to read it.</summary>
    [Theory]
    [InlineData(nameof(Teller.Ring))]
    [InlineData(nameof(Teller.RingLater))]
    [InlineData(nameof(Teller.RingAfterATween))]
    public void AReadIsJudgedByTheScriptWhoseCodeReads(string message)
    {
        var game = Fixture.Of(Scene);
        game.ExpectsErrors = true;
        var asker = game.Find("asker").Add(new Asker());
        game.Find("teller").Add(new Teller());
        asker.Start(nameof(Asker.Ask), message);
        game.Wait(1);
        Assert.Equal(["Teller on \"teller\" reads the SoundSource of \"bell\", which it does not declare"], game.Errors);
    }

    /// <summary>A part declared of an object lets its script read that part, or a narrower one, and not any part of a wider kind.</summary>
    [Fact]
    public void ABaseKindIsNotCoveredByTheOnePartDeclared()
    {
        var game = Fixture.Of(Scene);
        game.ExpectsErrors = true;
        var asker = game.Find("asker").Add(new Asker());
        asker.Start(nameof(Asker.Peek));
        Assert.Equal(["Asker on \"asker\" reads the Component of \"bell\", which it does not declare"], game.Errors);
    }

    /// <summary>
    /// Its own object, and what it meets without finding or binding it (a partner in a contact, and what lies within one or
    /// within its own object), are read as the script declares of them. What it declares of what it meets covers neither its
    /// own object, nor one that it finds by name, nor one that it has never met.
    /// </summary>
    [Theory]
    [InlineData("it", typeof(Bare), false)]
    [InlineData("it", typeof(Declaring), true)]
    [InlineData("it", typeof(Meeting), false)]
    [InlineData("partner", typeof(Bare), false)]
    [InlineData("partner", typeof(Declaring), true)]
    [InlineData("partner's kid", typeof(Declaring), true)]
    [InlineData("kid", typeof(Bare), false)]
    [InlineData("kid", typeof(Declaring), true)]
    [InlineData("named", typeof(Declaring), false)]
    [InlineData("stranger", typeof(Declaring), false)]
    public void WhatAScriptNeitherFindsNorBindsIsReadAsItDeclares(string read, Type kind, bool declared)
    {
        var game = Fixture.Of("""
            objects:
              - { name: it, sound: click, collider: { size: 1, trigger: true }, children: [{ name: kid, sound: click }] }
              - { name: partner, at: [5, 0], sound: click, collider: 1, children: [{ name: partner's kid, sound: click }] }
              - { name: named, sound: click }
              - { name: stranger, sound: click }
            """);
        game.ExpectsErrors = true;
        var script = (Reading)game.Find("it").Add((Script)Activator.CreateInstance(kind, nonPublic: true)!);
        script.Pick = other => read switch
        {
            "it" => script.Owner,
            "partner" => other,
            "partner's kid" => other.Children[0],
            "kid" => script.Owner.Children[0],
            _ => game.Find(read),
        };
        game.Find("partner").PlaceLocal(0, 0);
        game.Step(2);
        Assert.True(script.Read);
        Assert.Equal(declared ? [] : [$"{kind.Name} on \"it\" reads the SoundSource of \"{read}\", which it does not declare"], game.Errors);
    }

    /// <summary>Reads a sound of the object that it picks as something touches it.</summary>
    abstract class Reading : Script
    {
        public Func<SceneObject, SceneObject> Pick { get; set; } = other => other;

        public bool Read { get; private set; }

        protected override void OnContact(SceneObject other) => Read = Pick(other).TryGet<SoundSource>() is not null;
    }

    sealed class Bare : Reading;

    [Finds<SoundSource>(Own = true, Optional = true)]
    [Finds<SoundSource>(Met = true)]
    [Finds("named")]
    sealed class Declaring : Reading;

    [Finds<SoundSource>(Met = true)]
    sealed class Meeting : Reading;

    /// <summary>Each would hand a script objects or parts that its declarations never see.</summary>
    [Theory]
    [InlineData(typeof(Stage), "All")]
    [InlineData(typeof(SceneObject), "Components")]
    [InlineData(typeof(SceneObject), "Parent")]
    [InlineData(typeof(World), "Tweening")]
    [InlineData(typeof(Stage), "Objects")]
    [InlineData(typeof(Stage), "TryFind")]
    public void WhatPassesOverTheDeclarationsIsOutOfTheGamesReach(Type type, string member) =>
        Assert.All(type.GetMember(member, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static), found =>
            Assert.False(found switch
            {
                MethodInfo method => method.IsPublic || method.IsFamily || method.IsFamilyOrAssembly,
                PropertyInfo property => property.GetMethod is { IsPublic: true } or { IsFamily: true } or { IsFamilyOrAssembly: true },
                _ => true,
            }, $"{type.Name}.{member} can be reached from the game"));

    [Finds<SoundSource>("bell")]
    sealed class Asker : Script
    {
        public void Ask(string message) => World.Stage.Find("teller").Send(message);

        public void Peek() => Find("bell").TryGet<Component>();
    }

    [Finds("bell")]
    sealed class Teller : Script
    {
        public void Ring() => Find("bell").Get<SoundSource>();

        public IEnumerator<Pause> RingLater()
        {
            yield return Wait(0.1f);
            Ring();
        }

        public void RingAfterATween() => Owner.MoveLocal(x: 1, seconds: 0.1f, then: Ring);
    }
}
