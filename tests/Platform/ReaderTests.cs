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
    /// Its own object, and what it meets without finding or binding it (a partner in a contact, a child), are read as the script
    /// declares of them; what it declares of what it meets covers neither its own object nor one that it finds by name.
    /// </summary>
    [Theory]
    [InlineData("it", typeof(Bare), false)]
    [InlineData("it", typeof(Declaring), true)]
    [InlineData("it", typeof(Meeting), false)]
    [InlineData("partner", typeof(Bare), false)]
    [InlineData("partner", typeof(Declaring), true)]
    [InlineData("kid", typeof(Bare), false)]
    [InlineData("kid", typeof(Declaring), true)]
    [InlineData("named", typeof(Declaring), false)]
    public void WhatAScriptNeitherFindsNorBindsIsReadAsItDeclares(string read, Type kind, bool declared)
    {
        var game = Fixture.Of("objects: [{ name: it, sound: click, children: [{ name: kid, sound: click }] }, { name: partner, sound: click }, { name: named, sound: click }]");
        game.ExpectsErrors = true;
        var script = game.Find("it").Add((Script)Activator.CreateInstance(kind, nonPublic: true)!);
        var thing = read == "kid" ? game.Find("it").Children[0] : game.Find(read);
        script.Guard(thing, static it => Assert.NotNull(it.TryGet<SoundSource>()));
        Assert.Equal(declared ? [] : [$"{kind.Name} on \"it\" reads the SoundSource of \"{read}\", which it does not declare"], game.Errors);
    }

    sealed class Bare : Script;

    [Finds<SoundSource>(Own = true, Optional = true)]
    [Finds<SoundSource>(Met = true)]
    [Finds("named")]
    sealed class Declaring : Script;

    [Finds<SoundSource>(Met = true)]
    sealed class Meeting : Script;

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
