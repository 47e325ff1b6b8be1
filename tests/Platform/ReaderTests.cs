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
