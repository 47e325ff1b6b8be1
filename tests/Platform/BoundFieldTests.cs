namespace BeanToBite.Tests;

/// <summary>
/// A field that a scene file binds to an object declares what its script needs of it, as a name found does: an object bound
/// in its place that lacks it is named at start at the binding's line, and what the script reads through it is judged in play.
/// </summary>
public sealed class BoundFieldTests
{
    /// <summary>Each field bound to another object of its own scene, one that would fail in play.</summary>
    [Theory]
    [InlineData("scenes/Roasted.yaml", "hand: hand }", "hand: roast-needle }", "scenes/Roasted.yaml:11: \"roast-needle\" has no child \"fingertip\", which Roasted needs of its hand")]
    [InlineData("scenes/Eating.yaml", "close_eyes1: boy-blink", "close_eyes1: mouthcoll1", "scenes/Eating.yaml:13: \"mouthcoll1\" has no SpriteRenderer, which eat needs of its close_eyes1")]
    [InlineData("scenes/Eating.yaml", "close_eyes1: boy-blink", "close_eyes1: girl", "scenes/Eating.yaml:13: \"girl\" has no SpriteRenderer, which eat needs of its close_eyes1")]
    [InlineData("scenes/Topping.yaml", "choc4: milkBars", "choc4: darkBars", "scenes/Topping.yaml:12: \"darkBars\" has no child \"t4\", which toping needs of its choc4")]
    [InlineData("scenes/Topping.yaml", "choc4: milkBars", "choc4: coll5", "scenes/Topping.yaml:12: \"coll5\" has no child \"t4\", which toping needs of its choc4")]
    [InlineData("scenes/PulpOpening.yaml", "effort: effort }", "effort: machine1 }", "scenes/PulpOpening.yaml:67: \"machine1\" has no SpriteRenderer, which Ram needs of its effort")]
    [InlineData("scenes/Title.yaml", "close_eyes: eyes shut", "close_eyes: main", "scenes/Title.yaml:12: \"main\" has no SpriteRenderer, which main_scene needs of its close_eyes")]
    [InlineData("scenes/mixingscene2.yaml", "butter: butterLayer", "butter: bg", "scenes/mixingscene2.yaml:17: \"bg\" has no SpriteRenderer, which mix2 needs of its butter")]
    [InlineData("scenes/DividingScene.yaml", "motor: machineS", "motor: bg", "scenes/DividingScene.yaml:49: \"bg\" has no SoundSource, which RunsWith needs of its motor")]
    [InlineData("props/title/exit-dialog.yaml", "ExitPopBg: exit panel", "ExitPopBg: exit", "scenes/Title.yaml: props/title/exit-dialog.yaml:6: \"exit\" has no SpriteRenderer, which ExitPopUp needs of its ExitPopBg")]
    [InlineData("scenes/Load.yaml", "seyes: boy-eyes", "seyes: play-scene", "scenes/Load.yaml:16: \"play-scene\" holds \"")]
    [InlineData("scenes/mixingscene.yaml", "closeEyes: eyelids", "closeEyes: click", "scenes/mixingscene.yaml:23: \"click\" is found by name, and mixing needs of its closeEyes one that it can switch off")]
    [InlineData("scenes/scene_4.yaml", "lever_up: lever_up,", "lever_up: on,", "scenes/scene_4.yaml:13: \"on\" is found by name, and scene_4 needs of its lever_up one that it can switch off")]
    [InlineData("scenes/scene_4.yaml", "lever_down: lever_down,", "lever_down: lever_up,", "scenes/scene_4.yaml:13: \"lever_up\" is found by name, and scene_4 needs of its lever_down one that it can switch off")]
    [InlineData("scenes/MouldOpening.yaml", "choc1: choc1", "choc1: san1", "scenes/MouldOpening.yaml:")]
    [InlineData("scenes/filling.yaml", "san4: san4", "san4: san3", "scenes/filling.yaml:12: \"san3\" has no child \"choc4\", which fillingS needs of its san4")]
    public void AFieldBoundToAnObjectThatLacksWhatItNeedsIsNamedAtTheBinding(string file, string from, string to, string fault)
    {
        var faults = ShippedContent.FaultsWith(file, from, to);
        Assert.True(faults.Any(line => line.StartsWith(fault, StringComparison.Ordinal)), string.Join("\n", faults));
    }

    /// <summary>
    /// Bound to an object that the script finds by name for another part, the field's own declaration lets the script read
    /// what it reads through the field: the boy's blink on the front of a pack blinks that, and logs nothing.
    /// </summary>
    [Fact]
    public void WhatIsReadThroughAFieldIsJudgedByTheField()
    {
        using var copy = new ShippedContent();
        copy.Change("scenes/Eating.yaml", "close_eyes1: boy-blink", "close_eyes1: p1front");
        var content = new ContentLibrary(copy.Folder);
        Assert.DoesNotContain(copy.Faults, line => line.StartsWith("scenes/Eating.yaml", StringComparison.Ordinal));
        var game = new Session(content, "Eating", 1);
        game.Wait(5);
        Assert.Empty(game.Errors);
    }
}
